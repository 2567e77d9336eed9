/*
 * Checks the component that probes a health address and shows or hides a notice, by stepping
 * frames on a test host and scripting the answers. The constructor puts the notice and a watcher
 * node into the scene; each test then moves time on, delivers answers and looks at the notice or
 * the number of probes. The scripted rule reads _online at each request, so a test can cut and
 * restore the connection as it runs.
 */
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Service;

public sealed class CheckInternetConnectionTests : IDisposable
{
    private readonly AppHarness _app = new();
    private readonly Node _notice = new("NoInternet");
    private bool _online = true;

    public CheckInternetConnectionTests()
    {
        _app.Http.When(r => r.Url == "https://astro.test/health",
            _ => _online ? ScriptedAnswer.Text("{\"status\":true}") : ScriptedAnswer.Failure());
        _app.Scene.Children.Add(_notice);
        var watcher = new Node("Watcher");
        watcher.AddComponent(new CheckInternetConnection { noInternetConnection = _notice });
        _app.Scene.Children.Add(watcher);
    }

    public void Dispose() => _app.Dispose();

    private int Probes => _app.Http.Requests.Count(r => r.Url.EndsWith("/health"));

    [Fact]
    public void The_first_probe_goes_out_after_one_second_and_then_every_two()
    {
        _app.Host.Step(50);                // 1.00 s of 20 ms frames
        _app.Http.Settle();
        Assert.Equal(0, Probes);
        _app.Host.Step(2);
        _app.Http.Settle();
        Assert.Equal(1, Probes);
        // The 52 frames so far make 1.04 s; 5 more and 2 s bring it to 3.14 s, just past the
        // second probe due at about 3 s.
        _app.Host.Step(5);
        _app.Host.StepSeconds(2);
        _app.Http.Settle();
        Assert.Equal(2, Probes);
    }

    [Fact]
    public void The_notice_shows_when_a_probe_fails_and_hides_when_one_succeeds()
    {
        _online = false;
        _app.Host.StepSeconds(1.1);
        _app.Deliver();
        Assert.True(_notice.IsShownSelf);
        _online = true;
        _app.Host.StepSeconds(2.1);
        _app.Deliver();
        Assert.False(_notice.IsShownSelf);
    }

    /// <summary>
    /// An answer with any of these statuses proves that the network was reached; the notice is for
    /// probes that get no answer.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public void An_answer_with_an_error_status_counts_as_online(int status)
    {
        var failing = new AppHarness();
        try
        {
            failing.Http.When(_ => true, _ => ScriptedAnswer.Text("down", status));
            var notice = new Node("Notice");
            failing.Scene.Children.Add(notice);
            var watcher = new Node("Watcher");
            watcher.AddComponent(new CheckInternetConnection { noInternetConnection = notice });
            failing.Scene.Children.Add(watcher);
            failing.Host.StepSeconds(1.1);
            failing.Deliver();
            Assert.False(notice.IsShownSelf);
        }
        finally
        {
            failing.Dispose();
        }
    }

    [Fact]
    public void Without_a_probe_address_nothing_is_asked_and_the_notice_stays_as_it_was()
    {
        _app.Config = AppConfig.None;
        // Hidden first, so that a missing address treated as a failed probe would show up. With an
        // address, the 5 s would hold at least two probes.
        _notice.Hide();
        _app.Host.StepSeconds(5);
        _app.Http.Settle();
        Assert.Equal(0, Probes);
        Assert.False(_notice.IsShownSelf);
    }
}
