/*
 * Checks when routines start, resume and end. StartRoutine runs the body at once up to its first
 * yield, and later frames carry it on when what it yielded is over: null, a nested enumerator, a
 * timed wait, a condition, a waitable or an HTTP request. IsFinished means the routine will not
 * run again; IsCompleted adds that it reached its own end, so a stopped or failed routine has the
 * first without the second.
 */
using System.Collections;
using Orrery.Engine.Loop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Tests.Loop;

public class RoutineTests
{
    [Theory]                                   // wait length, frame length, frame on which the routine resumes
    [InlineData(500, 20, 25)]
    [InlineData(500, 100, 5)]
    [InlineData(510, 100, 6)]
    [InlineData(0, 20, 1)]
    public void WaitSeconds_resumes_on_the_expected_frame(int waitMs, int frameMs, int expectedFrame)
    {
        var host = TestHost.Headless(frame: TimeSpan.FromMilliseconds(frameMs));
        var routine = host.StartRoutine(Wait.Seconds(waitMs / 1000.0));
        // StepUntil gives the number of frames stepped. A wait ends on the first frame at or past
        // its time: 510 ms at 100 ms a frame needs the sixth, and a zero wait still costs one.
        Assert.Equal(expectedFrame, host.StepUntil(() => routine.IsFinished));
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_caller_goes_on()
    {
        var host = TestHost.Headless();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
        IEnumerator Outer()
        {
            log.Add("outer start");
            yield return Inner();
            log.Add("outer end");
        }
        var routine = host.StartRoutine(Outer());
        Assert.Equal(new[] { "outer start", "inner 1" }, log);
        host.Step();
        // One step finishes the inner routine and goes on with the outer one in that same frame;
        // returning to the caller costs no extra frame.
        Assert.Equal(new[] { "outer start", "inner 1", "inner 2", "outer end" }, log);
        Assert.True(routine.IsCompleted);
    }

    [Fact]
    public void Wait_until_and_waitables_resume_on_the_first_frame_they_hold()
    {
        var host = TestHost.Headless();
        var flag = false;
        var done = new FakeWaitable();
        var u = host.StartRoutine(Wait.Until(() => flag));
        var w = host.StartRoutine(Yield(done));
        host.Step(3);
        Assert.False(u.IsFinished);
        Assert.False(w.IsFinished);
        flag = true;
        done.IsDone = true;
        host.Step();
        Assert.True(u.IsFinished);
        Assert.True(w.IsFinished);
    }

    [Fact]
    public void A_routine_waits_for_an_http_request_and_resumes_on_the_loop_thread_with_its_answer()
    {
        var host = TestHost.Headless();
        var loopThread = Environment.CurrentManagedThreadId;
        string? seen = null;
        var thread = -1;
        IEnumerator Fetch()
        {
            var request = host.Web.Get("https://example.test/ping");
            // The request is both the thing waited for and the holder of the answer, so its text
            // is read only after this yield.
            yield return request;
            (seen, thread) = (request.Text, Environment.CurrentManagedThreadId);
        }
        host.Http.WhenUrl("/ping", "pong");
        var routine = host.StartRoutine(Fetch());
        Assert.False(routine.IsFinished);           // completions only arrive through the loop's queue
        host.DeliverHttp();
        Assert.True(routine.IsCompleted);
        Assert.Equal(("pong", loopThread), (seen, thread));
        Assert.Equal("GET", host.Http.Requests.Single().Method);
    }

    [Fact]
    public void A_routine_stops_for_good_when_its_node_is_hidden()
    {
        var host = TestHost.Headless();
        var node = host.Show(new Node("Scene"));
        var ticker = node.AddComponent<Ticker>();
        var routine = ticker.StartRoutine(ticker.Count());
        host.Step(3);
        // One tick comes from StartRoutine and three from the steps.
        Assert.Equal(4, ticker.Ticks);
        node.Hide();
        host.Step(3);
        // Showing the node again does not revive the routine; counting would need a new
        // StartRoutine.
        node.Show();
        host.Step(3);
        Assert.Equal(4, ticker.Ticks);
        Assert.True(routine.IsFinished);
        Assert.False(routine.IsCompleted);
    }

    [Fact]
    public void A_routine_cannot_start_on_a_hidden_node()
    {
        var host = TestHost.Headless();
        var node = host.Show(new Node("Scene"));
        var ticker = node.AddComponent<Ticker>();
        node.Hide();
        var routine = ticker.StartRoutine(ticker.Count());
        // The refused routine comes back already finished with its body never run, so a caller
        // polling IsFinished does not hang.
        Assert.True(routine.IsFinished);
        Assert.Equal(0, ticker.Ticks);
    }

    [Fact]
    public void A_failing_routine_ends_and_the_loop_goes_on()
    {
        var host = TestHost.Headless();
        var routine = host.StartRoutine(Failing());
        // The first step makes the routine throw; the second shows that the loop still runs and
        // that Step does not pass the exception on.
        host.Step(2);
        Assert.True(routine.IsFinished);
        Assert.False(routine.IsCompleted);
    }

    private static IEnumerator Yield(object value)
    {
        yield return value;
    }

    private static IEnumerator Failing()
    {
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private sealed class FakeWaitable : IWaitable
    {
        public bool IsDone { get; set; }
    }

    private sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator Count()
        {
            // The loop never ends by itself, so a finished state has to come from outside.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
