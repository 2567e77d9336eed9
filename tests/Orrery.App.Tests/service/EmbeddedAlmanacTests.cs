/*
 * Runs the astrology client against an embedded service over loopback and checks that the answers
 * can be read as their records. InitializeAsync starts the service and then points the harness at
 * it, which has to happen before a test asks anything. Fetch carries one operation from call to
 * record for the mapping tests, and the last test changes the credentials to see the refusal.
 */
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Tests.Service;

/// The client against the embedded astrology service over real loopback HTTP: every answer maps
/// onto its record.
public sealed class EmbeddedAlmanacTests : IAsyncLifetime
{
    private readonly AppHarness _app = new(realNetwork: true);
    private AlmanacHost? _almanac;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        // The address and credentials can be read only from a started host, so the configuration
        // follows the start.
        _app.Config = _app.Config.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        _app.User.CurrentSign = "Leo";
    }

    public async Task DisposeAsync()
    {
        _app.Dispose();
        if (_almanac is not null) await _almanac.DisposeAsync();
    }

    /// <summary>
    /// Makes the call, lets the harness deliver and returns the record. The local stays null if the
    /// handler is not called, which keeps a lost answer apart from one that carries a failure.
    /// </summary>
    private T Fetch<T>(Action<AstrologyClient, Action<ServiceAnswer<T>>> operation) where T : class
    {
        ServiceAnswer<T>? answer = null;
        operation(_app.Services.Astrology, reply => answer = reply);
        _app.Deliver();
        Assert.True(answer is not null, "no answer reached the handler");
        Assert.Null(answer.Value.Failure);
        return answer.Value.Value!;
    }

    [Fact]
    public void Sign_texts_map_onto_their_records()
    {
        var today = Fetch<Daily>((c, h) => c.TodaySunSign(h));
        Assert.True(today.Status);
        Assert.False(string.IsNullOrWhiteSpace(today.Prediction?.Health));
        Assert.False(string.IsNullOrWhiteSpace(today.Prediction?.Luck));
        var general = Fetch<Prediction>((c, h) => c.TomorrowPrediction(h, "Pisces"));
        Assert.False(string.IsNullOrWhiteSpace(general.Text));
        var month = Fetch<MonthPrediction>((c, h) => c.MonthPrediction(h));
        Assert.NotEmpty(month.Prediction!);
        Assert.False(string.IsNullOrWhiteSpace(month.PredictionMonth));
    }

    [Fact]
    public void Compatibility_numerology_tarot_and_chinese_answers_map_onto_their_records()
    {
        var match = Fetch<Compatibility>((c, h) => c.Compatibility("Libra", h));
        Assert.InRange(match.CompatibilityPercentage, 0, 100);
        var numbers = Fetch<NumerologicalNumbers>((c, h) => c.NumerologicalNumbers(7, 3, 1990, "Ana O\"Neil", h));
        Assert.InRange(numbers.LifepathNumber, 1, 33);
        var report = Fetch<NumerologyNumberReport>((c, h) => c.NumberReport("/v1/lifepath_number", 7, 3, 1990, "Ana Ruiz", h));
        Assert.NotEmpty(report.Report!);
        var tarot = Fetch<TarotCardPrediction>((c, h) => c.TarotPrediction(3, 41, 77, h));
        Assert.False(string.IsNullOrWhiteSpace(tarot.Love));
        var zodiac = Fetch<ChineseZodiac>((c, h) => c.ChineseZodiac(7, 3, 1990, h));
        // 7 March 1990 lies after the Chinese New Year of 27 January 1990, so it belongs to the
        // year of the Horse.
        Assert.Equal("Horse", zodiac.Name);
    }

    [Fact]
    public void Wrong_credentials_come_as_a_refusal_and_never_as_a_record()
    {
        _app.Config = _app.Config.WithAstrologyService(_almanac!.BaseUrl, "000000", "ffffffffffffffffffffffffffffffff");
        ServiceAnswer<Prediction>? answer = null;
        _app.Services.Astrology.TodayPrediction(reply => answer = reply);
        _app.Deliver();
        // If no answer came, both parts would be null and this would fail, so the null check below
        // cannot pass for want of an answer.
        Assert.Equal((ServiceFailureKind.Refused, 401), (answer?.Failure?.Kind, answer?.Failure?.Status));
        Assert.Null(answer?.Value);
    }
}
