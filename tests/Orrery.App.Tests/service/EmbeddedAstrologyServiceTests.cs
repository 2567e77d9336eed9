using System.Collections;
using System.Reflection;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.App.Tests.Core;
using Orrery.Engine.Services.Json;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Service;

/// <summary>The application's own requests, sent over real loopback to the embedded astrology service
/// and read onto the application's answer records: every text, list and nested record is filled.</summary>
[Collection(AppGlobalsCollection.Name)]
public sealed class EmbeddedAstrologyServiceTests : IAsyncLifetime
{
    private readonly TempStore _store = new();
    private readonly HttpActivity _activity = new();
    private AlmanacHost _almanac = null!;
    private TestHost _host = null!;
    private WebClient _web = null!;
    private AppScope _scope = null!;

    public static TheoryData<string, Type> Operations => new()
    {
        { nameof(AstrologyRequests.TodaySunSign), typeof(Daily) },
        { nameof(AstrologyRequests.TomorrowSunSign), typeof(Daily) },
        { nameof(AstrologyRequests.TodayPrediction), typeof(Prediction) },
        { nameof(AstrologyRequests.TomorrowPrediction), typeof(Prediction) },
        { nameof(AstrologyRequests.MonthPrediction), typeof(MonthPrediction) },
        { nameof(AstrologyRequests.CompatibilityPrediction), typeof(Compatibility) },
        { nameof(AstrologyRequests.NumeroPrediction), typeof(NumerologyPrediction) },
        { nameof(AstrologyRequests.NumerologicalNumbers), typeof(NumerologicalNumbers) },
        { nameof(AstrologyRequests.LifepathNumber), typeof(NumerologyNumberReport) },
        { nameof(AstrologyRequests.PersonalityNumber), typeof(NumerologyNumberReport) },
        { nameof(AstrologyRequests.ExpressionNumber), typeof(NumerologyNumberReport) },
        { nameof(AstrologyRequests.SoulUrgeNumber), typeof(NumerologyNumberReport) },
        { nameof(AstrologyRequests.SubconsciousSelfNumber), typeof(NumerologyNumberReport) },
        { nameof(AstrologyRequests.ChallengeNumbers), typeof(NumerologyChallengeNumberReport) },
        { nameof(AstrologyRequests.TarotPredictionReport), typeof(TarotCardPrediction) },
        { nameof(AstrologyRequests.ChineseZodiac), typeof(ChineseZodiacData.ChineseZodiac) },
        { nameof(AstrologyRequests.ChineseYearForecast), typeof(ChineseZodiacData.ChineseYearForecast) },
        { nameof(AstrologyRequests.WesternHoroscope), typeof(WesternHoroscopeResponse) },
        { nameof(AstrologyRequests.NatalWheelChart), typeof(NatalWheelChartResponse) },
        { nameof(AstrologyRequests.GeneralAscendantReportTropical), typeof(GeneralAscendantReport) },
        { nameof(AstrologyRequests.PersonalityReportTropical), typeof(PersonalityReport) },
        { nameof(AstrologyRequests.LifeForecastReportTropical), typeof(LifeForecastReport) },
        { nameof(AstrologyRequests.LoveCompatibilityReportTropical), typeof(LoveCompatibilityReport) },
        { nameof(AstrologyRequests.NatalTransits), typeof(NatalTransitsResponse) },
        { nameof(AstrologyRequests.TransitWheelChart), typeof(NatalWheelChartResponse) },
        { nameof(AstrologyRequests.Synastry), typeof(SynastryResponse) },
        { nameof(AstrologyRequests.CompositeChart), typeof(CompositeChartResponse) },
        { nameof(AstrologyRequests.SynastryWheel), typeof(NatalWheelChartResponse) },
        { nameof(AstrologyRequests.CompositeWheel), typeof(NatalWheelChartResponse) },
        { nameof(AstrologyRequests.ChartMeanings), typeof(ChartMeaningsResponse) },
    };

    private static readonly Dictionary<string, Action<Action<string>>> Calls = new()
    {
        [nameof(AstrologyRequests.TodaySunSign)] = h => AstrologyRequests.TodaySunSign(h),
        [nameof(AstrologyRequests.TomorrowSunSign)] = h => AstrologyRequests.TomorrowSunSign(h, "Aries"),
        [nameof(AstrologyRequests.TodayPrediction)] = h => AstrologyRequests.TodayPrediction(h),
        [nameof(AstrologyRequests.TomorrowPrediction)] = h => AstrologyRequests.TomorrowPrediction(h, "Pisces"),
        [nameof(AstrologyRequests.MonthPrediction)] = h => AstrologyRequests.MonthPrediction(h),
        [nameof(AstrologyRequests.CompatibilityPrediction)] = h => AstrologyRequests.CompatibilityPrediction(h, "Libra"),
        [nameof(AstrologyRequests.NumeroPrediction)] = h => AstrologyRequests.NumeroPrediction(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.NumerologicalNumbers)] = h => AstrologyRequests.NumerologicalNumbers(h, 7, 3, 1990, "Ζωή Ruiz"),
        [nameof(AstrologyRequests.LifepathNumber)] = h => AstrologyRequests.LifepathNumber(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.PersonalityNumber)] = h => AstrologyRequests.PersonalityNumber(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.ExpressionNumber)] = h => AstrologyRequests.ExpressionNumber(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.SoulUrgeNumber)] = h => AstrologyRequests.SoulUrgeNumber(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.SubconsciousSelfNumber)] = h => AstrologyRequests.SubconsciousSelfNumber(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.ChallengeNumbers)] = h => AstrologyRequests.ChallengeNumbers(h, 7, 3, 1990, "Zoë Ruiz"),
        [nameof(AstrologyRequests.TarotPredictionReport)] = h => AstrologyRequests.TarotPredictionReport(h, 1, 40, 78),
        [nameof(AstrologyRequests.ChineseZodiac)] = h => AstrologyRequests.ChineseZodiac(h, 20, 1, 1990),
        [nameof(AstrologyRequests.ChineseYearForecast)] = h => AstrologyRequests.ChineseYearForecast(h, 20, 1, 1990),
        [nameof(AstrologyRequests.WesternHoroscope)] = h => AstrologyRequests.WesternHoroscope(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
        [nameof(AstrologyRequests.NatalWheelChart)] = h => AstrologyRequests.NatalWheelChart(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
        [nameof(AstrologyRequests.GeneralAscendantReportTropical)] = h => AstrologyRequests.GeneralAscendantReportTropical(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
        [nameof(AstrologyRequests.PersonalityReportTropical)] = h => AstrologyRequests.PersonalityReportTropical(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
        [nameof(AstrologyRequests.LifeForecastReportTropical)] = h => AstrologyRequests.LifeForecastReportTropical(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
        [nameof(AstrologyRequests.LoveCompatibilityReportTropical)] = h => AstrologyRequests.LoveCompatibilityReportTropical(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new BirthDetails(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "")),
        [nameof(AstrologyRequests.Synastry)] = h => AstrologyRequests.Synastry(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new BirthDetails(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "")),
        [nameof(AstrologyRequests.CompositeChart)] = h => AstrologyRequests.CompositeChart(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new BirthDetails(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "")),
        [nameof(AstrologyRequests.SynastryWheel)] = h => AstrologyRequests.SynastryWheel(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new BirthDetails(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "")),
        [nameof(AstrologyRequests.CompositeWheel)] = h => AstrologyRequests.CompositeWheel(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new BirthDetails(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "")),
        [nameof(AstrologyRequests.NatalTransits)] = h => AstrologyRequests.NatalTransits(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), 1),
        [nameof(AstrologyRequests.TransitWheelChart)] = h => AstrologyRequests.TransitWheelChart(h,
            new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", ""), new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc)),
        [nameof(AstrologyRequests.ChartMeanings)] = h => AstrologyRequests.ChartMeanings(h, new BirthDetails(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "")),
    };

    private UserData? _user;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        _host = TestHost.Headless();
        _web = new WebClient(_host.Loop.Post, new SocketsHttpHandler(), _activity);
        var scene = new Node("Scene");
        var user = _user = new UserData(_store.Store) { CurrentSign = "Leo" };
        var config = AppConfig.None.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        _scope = scene.AddComponent(new AppScope(new AppServices(config, user, new Navigation()) { Web = _web }));
        _host.Show(scene).AddComponent<RequestManager>();
    }

    public async Task DisposeAsync()
    {
        _web.Dispose();
        RequestManager.Forget();
        _store.Dispose();
        await _almanac.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_answer_maps_onto_its_record_with_every_field_filled(string operation, Type record)
    {
        // The meanings of Lilith and the minor aspects come only for charts that show them.
        if (operation == nameof(AstrologyRequests.ChartMeanings)) (_user!.Chart.HasLilith, _user.Chart.HasMinorAspects) = (true, true);
        string? answer = null;
        Calls[operation](text => answer = text);
        Assert.True(_activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _host.Step(2);
        Assert.NotNull(answer);
        AssertFilled(JsonReader.Read(answer, record, ServiceReplies.WireNames)!, record.Name);
    }

    [Fact]
    public void Every_route_the_service_answers_is_among_the_checked_operations()
    {
        var sent = new List<string>();
        _web.Dispose();
        _web = new WebClient(_host.Loop.Post, new Recorder(sent), _activity);
        _scope.Services = _scope.Services with { Web = _web };
        foreach (var call in Calls.Values)
            call(_ => { });
        Assert.True(_activity.WaitSettled(TimeSpan.FromSeconds(60)));
        foreach (var route in _almanac.OperationRoutes)
        {
            var pattern = "^" + System.Text.RegularExpressions.Regex.Replace(route, @"/\{[^}]+\}", "(/[^/]*)?") + "$";
            Assert.True(sent.Any(path => System.Text.RegularExpressions.Regex.IsMatch(path, pattern)),
                route + " is answered by the service but no operation here checks it");
        }
        Assert.Equal(Calls.Keys.Order(), Operations.Select(o => (string)o[0]).Order());
    }

    private sealed class Recorder(List<string> paths) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            lock (paths)
                paths.Add(request.RequestUri!.AbsolutePath);
            return base.SendAsync(request, cancel);
        }
    }

    private static void AssertFilled(object value, string path)
    {
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = property.GetValue(value);
            var where = path + "." + property.Name;
            switch (member)
            {
                case bool flag when property.Name is "status" or "Status":
                    Assert.True(flag, where);
                    break;
                case string text:
                    Assert.False(string.IsNullOrWhiteSpace(text), where + " is empty");
                    break;
                case IList list:
                    Assert.True(list.Count > 0, where + " is empty");
                    foreach (var item in list)
                        if (item is IList inner) Assert.True(inner.Count > 0, where + " has an empty list");
                    break;
                case null when property.PropertyType.IsClass:
                    Assert.Fail(where + " is missing");
                    break;
                case not null when property.PropertyType.IsClass:
                    AssertFilled(member, where);
                    break;
            }
        }
    }
}
