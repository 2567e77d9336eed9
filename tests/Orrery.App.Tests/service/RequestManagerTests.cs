/*
 * Checks how RequestManager.WebRequestPost sends a POST and which callback gets the outcome.
 * AppHarness supplies a scripted HTTP service: a test scripts an answer, posts, then calls
 * Deliver, and only after that looks at what the callbacks collected. The collection attribute
 * keeps these tests from running in parallel with others that use the same app-wide state.
 */
using Orrery.App.Service;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Service;

[Collection(AppGlobalsCollection.Name)]
public sealed class RequestManagerTests : IDisposable
{
    private readonly AppHarness _app = new();
    /// <summary>
    /// Filled by the Answer and Fail callbacks; xUnit builds a new instance per test, so both lists
    /// start empty.
    /// </summary>
    private readonly List<string> _answers = [];
    private readonly List<string> _errors = [];

    public void Dispose() => _app.Dispose();

    private void Answer(string text) => _answers.Add(text);
    private void Fail(RequestError e) => _errors.Add(e.message);

    /// <summary>
    /// The rows 399 and 404 lie on either side of the error boundary. A 404 without an error
    /// handler still goes to the answer callback, so such callers must be ready for an error body
    /// there.
    /// </summary>
    [Theory]          // status, with an error handler, expected answers, expected errors
    [InlineData(200, true, 1, 0)]
    [InlineData(404, true, 0, 1)]
    [InlineData(404, false, 1, 0)]
    [InlineData(500, true, 0, 1)]
    [InlineData(399, true, 1, 0)]
    public void Error_statuses_reach_only_the_error_handler_when_there_is_one(int status, bool withHandler,
        int answers, int errors)
    {
        _app.Http.WhenUrl("/v1/x", "{\"status\":false}", status);
        RequestManager.WebRequestPost("https://astro.test/v1/x", new() { ["Content-Type"] = "application/json" },
            Answer, withHandler ? Fail : null, [1, 2]);
        _app.Deliver();
        Assert.Equal(answers, _answers.Count);
        Assert.Equal(errors, _errors.Count);
        if (answers == 1) Assert.Equal("{\"status\":false}", _answers[0]);
        if (errors == 1) Assert.Contains(status.ToString(), _errors[0]);
    }

    [Fact]
    public void A_transport_failure_reaches_the_error_handler()
    {
        // No HTTP status exists here, since the connection itself fails, yet the same error
        // handler must hear of it.
        _app.Http.When(_ => true, _ => ScriptedAnswer.Failure("Connection refused"));
        RequestManager.WebRequestPost("https://astro.test/v1/x", Answer, Fail, null);
        _app.Deliver();
        Assert.Empty(_answers);
        Assert.Single(_errors);
    }

    [Fact]
    public void An_empty_url_or_a_missing_callback_or_headers_sends_nothing()
    {
        // The calls cover both overloads: with headers as second argument, and without. An empty
        // or null address, a null answer callback or null headers each stop the request silently,
        // so not even Fail is called.
        RequestManager.WebRequestPost("", new(), Answer, Fail, []);
        RequestManager.WebRequestPost(null, Answer, Fail, []);
        RequestManager.WebRequestPost("https://astro.test/v1/x", new(), null, Fail, []);
        RequestManager.WebRequestPost("https://astro.test/v1/x", null, Answer, Fail, []);
        RequestManager.WebRequestPost("https://astro.test/v1/x", null, Fail, []);
        // Delivering first gives a wrongly queued request the chance to appear; without it the
        // empty lists would prove little.
        _app.Deliver();
        Assert.Empty(_app.Http.Requests);
        Assert.Empty(_answers);
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_variant_without_headers_sends_no_authorization_and_an_empty_body()
    {
        _app.Http.WhenUrl("maps", "{}");
        RequestManager.WebRequestPost("https://maps.test/maps/api", Answer, Fail, null);
        _app.Deliver();
        var sent = Assert.Single(_app.Http.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.False(sent.Headers.ContainsKey("Authorization"));
        Assert.Equal("application/json", sent.Headers["Content-Type"]);
        // A null body is sent as zero bytes, not as "{}", though the content type still says JSON.
        Assert.Empty(sent.Body);
    }

    [Fact]
    public void Answers_arrive_in_the_order_they_complete_not_the_order_sent()
    {
        RequestManager.WebRequestPost("https://astro.test/v1/first", Answer, Fail, null);
        RequestManager.WebRequestPost("https://astro.test/v1/second", Answer, Fail, null);
        // Lets both requests reach the scripted service, where they wait unanswered because
        // nothing was scripted for them. The test then answers the second one first, delivering
        // after each answer, so the list must read two, one.
        _app.Http.Settle();
        var pending = _app.Http.Pending;
        Assert.Equal(2, pending.Count);
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("second")), "two");
        _app.Deliver();
        _app.Http.Answer(pending.Single(r => r.Url.EndsWith("first")), "one");
        _app.Deliver();
        Assert.Equal(["two", "one"], _answers);
    }

    [Fact]
    public void The_answer_is_decoded_as_utf8()
    {
        // The ñ and the zodiac sign take several bytes in UTF-8, so decoding with a single-byte
        // encoding would change the text.
        _app.Http.WhenUrl("/v1/x", "{\"prediction\":\"Año nuevo ♌\"}");
        RequestManager.WebRequestPost("https://astro.test/v1/x", Answer, Fail, null);
        _app.Deliver();
        Assert.Equal("{\"prediction\":\"Año nuevo ♌\"}", Assert.Single(_answers));
    }
}
