/*
 * Checks that only handlers of the current round run. Begin opens a round, Guard ties a handler to
 * it, and a later Begin or a Cancel makes the handlers of the earlier round do nothing. Texts that
 * get through are collected in _shown, so its content and order are the result.
 */
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Service;

public sealed class LatestRequestTests : IDisposable
{
    private readonly AppHarness _app = new();
    private readonly LatestRequest _latest = new("test page");
    private readonly List<string> _shown = [];

    public void Dispose() => _app.Dispose();

    // The sign stands for the request: it ends the request's path.
    private void Ask(string what)
    {
        // Comes before Guard, so that the handler belongs to the new round and the previous one is
        // outdated.
        _latest.Begin();
        _app.Services.Astrology.TodayPrediction(_latest.Guard<ServiceAnswer<Prediction>>(answer => _shown.Add(answer.Value?.Text ?? "")), what);
        _app.Deliver();
    }

    private static string Answer(string text) => $$"""{"status":true,"prediction":"{{text}}"}""";

    [Fact]
    public void An_answer_to_a_replaced_request_is_dropped_even_when_it_arrives_last()
    {
        Ask("first");
        Ask("second");
        // No answer is scripted, so both requests are still open and can be answered in reverse
        // order.
        var pending = _app.Http.Pending;
        Assert.Equal(2, pending.Count);
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("second")), Answer("second answer"));
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("first")), Answer("first answer"));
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
        // The same handler that ran above is now ignored, so the round is checked when it is
        // called and not only when it is wrapped.
        a("late");
        Assert.Equal(["one", "b:two"], _shown);
    }
}
