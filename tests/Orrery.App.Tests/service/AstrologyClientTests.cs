/*
 * Checks that the typed astrology client turns each outcome of a request into one ServiceAnswer,
 * holding either a record or a failure. The tests script the HTTP answer, call an operation with a
 * callback that keeps the reply, and let the harness deliver it. The recorded requests then show
 * what was sent.
 */
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Testing;

namespace Orrery.App.Tests.Service;

/// The typed astrology client: a parsed record, or a failure that says what went wrong, on the loop's thread.
public sealed class AstrologyClientTests : IDisposable
{
    private readonly AppHarness _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Asks for one fixed date and returns the reply, or null if the callback had not run by the
    /// end of the delivery. That is why callers check for null before they read the reply.
    /// </summary>
    private ServiceAnswer<ChineseZodiac>? AskZodiac()
    {
        ServiceAnswer<ChineseZodiac>? reply = null;
        _app.Services.Astrology.ChineseZodiac(20, 1, 1990, answer => reply = answer);
        _app.Deliver();
        return reply;
    }

    [Fact]
    public void An_answer_comes_read_into_its_record_from_the_request_the_service_expects()
    {
        _app.Http.WhenUrl("/v1/chinese_zodiac", """{"name":"Snake","force":"Yin","element":"Earth","report":["One.","Two."]}""");
        var reply = AskZodiac();
        Assert.NotNull(reply);
        Assert.False(reply.Value.Failed);
        Assert.Equal("Snake", reply.Value.Value.Name);
        Assert.Equal(["One.", "Two."], reply.Value.Value.Report);
        var sent = Assert.Single(_app.AstrologyRequests);
        Assert.Equal(AppHarness.AstrologyUrl + "/v1/chinese_zodiac", sent.Url);
        // Numbers are sent as JSON strings, so day 20 becomes "20".
        Assert.Equal("""{"day":"20","month":"1","year":"1990"}""", sent.BodyText);
        Assert.Equal(_app.Config.AstrologyHeaders()["Authorization"], sent.Headers["Authorization"]);
    }

    // The kind goes by name: the test method is public and the application's types are not.
    public static TheoryData<ScriptedAnswer, string, int> Failures => new()
    {
        { ScriptedAnswer.Text("""{"error":"bad date"}""", 400), nameof(ServiceFailureKind.Refused), 400 },
        { ScriptedAnswer.Text("""{"error":"down"}""", 503), nameof(ServiceFailureKind.Refused), 503 },
        { ScriptedAnswer.Failure(), nameof(ServiceFailureKind.Unreachable), 0 },
        { ScriptedAnswer.Text("""{"name":["not","a","name"]}"""), nameof(ServiceFailureKind.Unreadable), 0 },
        { ScriptedAnswer.Text("<html>proxy error</html>"), nameof(ServiceFailureKind.Unreadable), 0 },
    };

    /// <summary>
    /// The kind arrives as its name and is parsed back to the enum value. Status holds the HTTP
    /// status only for a Refused answer; the unreachable and unreadable rows give 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_comes_as_a_typed_failure_and_never_as_a_record(ScriptedAnswer answer, string kind, int status)
    {
        _app.Http.When(_ => true, _ => answer);
        var reply = AskZodiac();
        Assert.NotNull(reply);
        Assert.True(reply.Value.Failed);
        Assert.Null(reply.Value.Value);
        Assert.Equal(Enum.Parse<ServiceFailureKind>(kind), reply.Value.Failure.Kind);
        Assert.Equal(status, reply.Value.Failure.Status);
        // Kind Refused and IsRefusal differ: 400 and 503 are both Refused, but only 400 counts as
        // a refusal of what was asked.
        Assert.Equal(status == 400, reply.Value.Failure.IsRefusal);
    }

    /// <summary>
    /// The words come from the msg field, with a line break inside it turned into a space. A body
    /// without msg, or one that is not JSON, still gives a refusal, with empty words.
    /// </summary>
    [Theory]                                         // error body, the words the failure carries
    [InlineData("""{"status":false,"msg":"The day is not a date we can read."}""", "The day is not a date we can read.")]
    [InlineData("""{"status":false,"msg":"Two\nlines"}""", "Two lines")]
    [InlineData("""{"status":false}""", "")]
    [InlineData("<html>Bad Request</html>", "")]
    public void A_refusal_carries_the_services_own_words_on_one_line(string body, string words)
    {
        _app.Http.When(_ => true, _ => ScriptedAnswer.Text(body, 400));
        var reply = AskZodiac();
        Assert.Equal((true, words), (reply?.Failure?.IsRefusal, reply?.Failure?.Refusal));
    }

    [Fact]
    public void Without_a_configured_service_nothing_is_sent_and_the_answer_says_so_at_once()
    {
        _app.Config = AppConfig.None;
        ServiceAnswer<ChineseZodiac>? reply = null;
        _app.Services.Astrology.ChineseZodiac(20, 1, 1990, answer => reply = answer);
        // Checked before Deliver, which proves that the callback ran during the call itself. A
        // caller must be ready for its callback before it asks.
        Assert.Equal(ServiceFailureKind.NotConfigured, reply?.Failure?.Kind);
        _app.Deliver();
        Assert.Empty(_app.Http.Requests);
    }

    [Fact]
    public void The_sign_operations_ask_for_the_users_own_sign_unless_given_one()
    {
        // The stored sign fills in for the first call, which names none; the second call's
        // argument wins over it.
        _app.User.CurrentSign = "Leo";
        _app.Http.When(_ => true, _ => ScriptedAnswer.Text("""{"status":true,"prediction":"Fine."}"""));
        ServiceAnswer<Prediction>? own = null, given = null;
        _app.Services.Astrology.TodayPrediction(answer => own = answer);
        _app.Services.Astrology.TodayPrediction(answer => given = answer, "Pisces");
        _app.Deliver();
        Assert.Equal(["/v1/horoscope_prediction/daily/Leo", "/v1/horoscope_prediction/daily/Pisces"],
            _app.AstrologyRequests.Select(r => r.Url[AppHarness.AstrologyUrl.Length..]));
        Assert.Equal("Fine.", own?.Value?.Text);
        Assert.Equal("Fine.", given?.Value?.Text);
    }
}
