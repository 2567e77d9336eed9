/*
 * Verifies that answers belonging to a superseded or cancelled round don't reach the page. Begin
 * opens a round, Guard ties a handler to it, and a later Begin or Cancel silences that handler.
 */
using Orrery.App.Service;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Service;

[Collection(AppGlobalsCollection.Name)]
public sealed class LatestRequestTests : IDisposable
{
    private readonly AppHarness _app = new();
    private readonly LatestRequest _latest = new("test page");
    private readonly List<string> _shown = [];

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Begin comes before Guard so that the handler belongs to the new round. No answer is
    /// scripted, so the request stays pending after delivery.
    /// </summary>
    private void Ask(string what)
    {
        _latest.Begin();
        RequestManager.WebRequestPost("https://astro.test/v1/" + what, _latest.Guard<string>(_shown.Add), null, []);
        _app.Deliver();
    }

    [Fact]
    public void An_answer_to_a_replaced_request_is_dropped_even_when_it_arrives_last()
    {
        Ask("first");
        Ask("second");
        var pending = _app.Http.Pending;
        Assert.Equal(2, pending.Count);
        // Answering the newer request first makes the stale answer arrive last, where it could
        // overwrite the right one.
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("second")), "second answer");
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("first")), "first answer");
        _app.Deliver();
        Assert.Equal(["second answer"], _shown);
    }

    [Fact]
    public void Every_handler_of_the_current_round_runs_and_a_cancelled_round_shows_nothing()
    {
        _latest.Begin();
        var a = _latest.Guard<string>(_shown.Add);
        var b = _latest.Guard<string>(t => _shown.Add("b:" + t));
        a("one");
        b("two");
        _latest.Cancel();
        a("late");
        Assert.Equal(["one", "b:two"], _shown);
    }
}
