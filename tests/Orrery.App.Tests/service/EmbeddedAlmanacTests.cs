using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Json;

namespace Orrery.App.Tests.Service;

/// The client against the embedded astrology service over real loopback HTTP: every answer maps
/// onto its record.
[Collection(AppGlobalsCollection.Name)]
public sealed class EmbeddedAlmanacTests : IAsyncLifetime
{
    private readonly AppHarness _app = new(realNetwork: true);
    private AlmanacHost? _almanac;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        _app.Config = _app.Config.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        _app.User.CurrentSign = "Leo";
    }

    public async Task DisposeAsync()
    {
        _app.Dispose();
        if (_almanac is not null) await _almanac.DisposeAsync();
    }

    private T Fetch<T>(Action<Action<string>> operation)
    {
        string? answer = null;
        operation(text => answer = text);
        _app.Deliver();
        Assert.True(answer is not null, "no answer reached the handler");
        return JsonReader.Read<T>(answer, ServiceReplies.WireNames);
    }

    [Fact]
    public void Sign_texts_map_onto_their_records()
    {
        var today = Fetch<Daily>(h => AstrologyRequests.TodaySunSign(h));
        Assert.True(today.Status);
        Assert.False(string.IsNullOrWhiteSpace(today.Prediction?.Health));
        Assert.False(string.IsNullOrWhiteSpace(today.Prediction?.Luck));
        var general = Fetch<Prediction>(h => AstrologyRequests.TomorrowPrediction(h, "Pisces"));
        Assert.False(string.IsNullOrWhiteSpace(general.Text));
        var month = Fetch<MonthPrediction>(h => AstrologyRequests.MonthPrediction(h));
        Assert.NotEmpty(month.Prediction!);
        Assert.False(string.IsNullOrWhiteSpace(month.PredictionMonth));
    }

    [Fact]
    public void Compatibility_numerology_tarot_and_chinese_answers_map_onto_their_records()
    {
        var match = Fetch<Compatibility>(h => AstrologyRequests.CompatibilityPrediction(h, "Libra"));
        Assert.InRange(match.CompatibilityPercentage, 0, 100);
        var numbers = Fetch<NumerologicalNumbers>(h => AstrologyRequests.NumerologicalNumbers(h, 7, 3, 1990, "Ana O\"Neil"));
        Assert.InRange(numbers.LifepathNumber, 1, 33);
        var report = Fetch<NumerologyNumberReport>(h => AstrologyRequests.LifepathNumber(h, 7, 3, 1990, "Ana Ruiz"));
        Assert.NotEmpty(report.Report!);
        var tarot = Fetch<TarotCardPrediction>(h => AstrologyRequests.TarotPredictionReport(h, 3, 41, 77));
        Assert.False(string.IsNullOrWhiteSpace(tarot.love));
        var zodiac = Fetch<ChineseZodiacData.ChineseZodiac>(h => AstrologyRequests.ChineseZodiac(h, 7, 3, 1990));
        Assert.Equal("Horse", zodiac.name);
    }

    [Fact]
    public void Wrong_credentials_reach_only_the_error_handler()
    {
        _app.Config = _app.Config.WithAstrologyService(_almanac!.BaseUrl, "000000", "ffffffffffffffffffffffffffffffff");
        var called = false;
        AstrologyRequests.TodayPrediction(_ => called = true);
        _app.Deliver();
        Assert.False(called);
    }
}
