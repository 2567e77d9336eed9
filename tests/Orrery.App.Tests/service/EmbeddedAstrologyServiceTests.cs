/*
 * Sends the client's operations to an embedded astrology service and checks by reflection that the
 * answers fill their records. InitializeAsync starts the service, then builds a web client, user
 * and scope around its address; answers come back through the host's loop, so a test waits for the
 * network and then steps the host. Calls is the shared table: the theory runs each entry by name,
 * and the route test sends them all through a recording handler to compare their paths with the
 * service's own routes. A new service route therefore needs an entry in Calls.
 */
using System.Collections;
using System.Reflection;
using Orrery.Almanac.Hosting;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.App.Tests.Core;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Service;

/// <summary>The application's own requests, sent over real loopback to the embedded astrology service
/// and read onto the application's answer records: every text, list and nested record is filled.</summary>
public sealed class EmbeddedAstrologyServiceTests : IAsyncLifetime
{
    private readonly TempStore _store = new();
    /// <summary>
    /// Shared by the web client made at the start and the one the route test puts in its place, so
    /// WaitSettled works the same for both.
    /// </summary>
    private readonly HttpActivity _activity = new();
    private AlmanacHost _almanac = null!;
    private TestHost _host = null!;
    private WebClient _web = null!;
    private AppScope _scope = null!;

    /// <summary>
    /// The offset is given as it stood at birth: London in July is on summer time, hence 1, while
    /// New York in February is on standard time, hence -5.
    /// </summary>
    private static readonly BirthDetails London = new(14, 7, 1990, 14, 45, 51.5074f, -0.1278f, 1f, "", "");
    private static readonly BirthDetails NewYork = new(3, 2, 1988, 6, 20, 40.7128f, -74.006f, -5f, "", "");
    private static readonly DateTime Day = new(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc);

    // Each operation as the pages ask it, handing over its record (or its failure, which fails the test).
    private static readonly Dictionary<string, (Type Record, Action<AstrologyClient, Action<object?>> Ask)> Calls = new()
    {
        ["TodaySunSign"] = Op<Daily>((c, done) => c.TodaySunSign(done)),
        ["TomorrowSunSign"] = Op<Daily>((c, done) => c.TomorrowSunSign(done, "Aries")),
        ["TodayPrediction"] = Op<Prediction>((c, done) => c.TodayPrediction(done)),
        ["TomorrowPrediction"] = Op<Prediction>((c, done) => c.TomorrowPrediction(done, "Pisces")),
        ["MonthPrediction"] = Op<MonthPrediction>((c, done) => c.MonthPrediction(done)),
        ["Compatibility"] = Op<Compatibility>((c, done) => c.Compatibility("Libra", done)),
        ["NumeroPrediction"] = Op<NumerologyPrediction>((c, done) => c.NumeroPrediction(7, 3, 1990, "Zoë Ruiz", done)),
        ["NumerologicalNumbers"] = Op<NumerologicalNumbers>((c, done) => c.NumerologicalNumbers(7, 3, 1990, "Ζωή Ruiz", done)),
        ["LifepathNumber"] = Op<NumerologyNumberReport>((c, done) => c.NumberReport("/v1/lifepath_number", 7, 3, 1990, "Zoë Ruiz", done)),
        ["PersonalityNumber"] = Op<NumerologyNumberReport>((c, done) => c.NumberReport("/v1/personality_number", 7, 3, 1990, "Zoë Ruiz", done)),
        ["ExpressionNumber"] = Op<NumerologyNumberReport>((c, done) => c.NumberReport("/v1/expression_number", 7, 3, 1990, "Zoë Ruiz", done)),
        ["SoulUrgeNumber"] = Op<NumerologyNumberReport>((c, done) => c.NumberReport("/v1/soul_urge_number", 7, 3, 1990, "Zoë Ruiz", done)),
        ["SubconsciousSelfNumber"] = Op<NumerologyNumberReport>((c, done) => c.NumberReport("/v1/sub_conscious_self_number", 7, 3, 1990, "Zoë Ruiz", done)),
        ["ChallengeNumbers"] = Op<NumerologyChallengeNumberReport>((c, done) => c.ChallengeNumbers(7, 3, 1990, "Zoë Ruiz", done)),
        ["TarotPrediction"] = Op<TarotCardPrediction>((c, done) => c.TarotPrediction(1, 40, 78, done)),
        ["ChineseZodiac"] = Op<ChineseZodiac>((c, done) => c.ChineseZodiac(20, 1, 1990, done)),
        ["ChineseYearForecast"] = Op<ChineseYearForecast>((c, done) => c.ChineseYearForecast(20, 1, 1990, done)),
        ["WesternHoroscope"] = Op<WesternHoroscopeResponse>((c, done) => c.WesternHoroscope(London, done)),
        ["NatalWheelChart"] = Op<NatalWheelChartResponse>((c, done) => c.NatalWheelChart(London, done)),
        ["GeneralAscendantReport"] = Op<GeneralAscendantReport>((c, done) => c.GeneralAscendantReport(London, done)),
        ["PersonalityReport"] = Op<PersonalityReport>((c, done) => c.PersonalityReport(London, done)),
        ["LifeForecastReport"] = Op<LifeForecastReport>((c, done) => c.LifeForecastReport(London, done)),
        ["LoveCompatibilityReport"] = Op<LoveCompatibilityReport>((c, done) => c.LoveCompatibilityReport(London, NewYork, done)),
        ["Synastry"] = Op<SynastryResponse>((c, done) => c.Synastry(London, NewYork, done)),
        ["CompositeChart"] = Op<CompositeChartResponse>((c, done) => c.CompositeChart(London, NewYork, done)),
        ["SynastryWheel"] = Op<NatalWheelChartResponse>((c, done) => c.SynastryWheel(London, NewYork, done)),
        ["CompositeWheel"] = Op<NatalWheelChartResponse>((c, done) => c.CompositeWheel(London, NewYork, done)),
        ["NatalTransits"] = Op<NatalTransitsResponse>((c, done) => c.NatalTransits(London, Day, 1, done)),
        ["TransitWheelChart"] = Op<NatalWheelChartResponse>((c, done) => c.TransitWheelChart(London, Day, done)),
        ["ChartMeanings"] = Op<ChartMeaningsResponse>((c, done) => c.ChartMeanings(London, done)),
    };

    /// <summary>
    /// Hides T so that operations with different records fit in one table. A failure is handed over
    /// in place of the record, so the type check in the theory rejects it and names the type it
    /// found.
    /// </summary>
    private static (Type, Action<AstrologyClient, Action<object?>>) Op<T>(Action<AstrologyClient, Action<ServiceAnswer<T>>> ask)
        where T : class => (typeof(T), (client, done) => ask(client, answer => done(answer.Failed ? answer.Failure : answer.Value)));

    /// <summary>
    /// Built from the keys of Calls, so a new entry there is tested without a second list to keep
    /// up.
    /// </summary>
    public static TheoryData<string> Operations => [.. Calls.Keys];

    /// <summary>
    /// Kept because a test may change the chart settings after the scope is built; the scope was
    /// given this same object, so the change reaches the request.
    /// </summary>
    private UserData? _user;

    public async Task InitializeAsync()
    {
        _almanac = await AlmanacHost.StartAsync();
        _host = TestHost.Headless();
        // Answers are posted to the host's loop and wait there until the host is stepped.
        _web = new WebClient(_host.Loop.Post, new SocketsHttpHandler(), _activity);
        var scene = new Node("Scene");
        var user = _user = new UserData(_store.Store) { CurrentSign = "Leo" };
        // Needs the started service for its address and credentials, so it cannot move above
        // StartAsync.
        var config = AppConfig.None.WithAstrologyService(_almanac.BaseUrl, _almanac.Credentials.AccountId, _almanac.Credentials.ApiKey);
        _scope = scene.AddComponent(new AppScope(new AppServices(config, user, new Navigation()) { Web = _web }));
        _host.Show(scene);
    }

    public async Task DisposeAsync()
    {
        _web.Dispose();
        _store.Dispose();
        await _almanac.DisposeAsync();
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_answer_maps_onto_its_record_with_every_field_filled(string operation)
    {
        // The meanings of Lilith and the minor aspects come only for charts that show them.
        if (operation == "ChartMeanings") (_user!.Chart.HasLilith, _user.Chart.HasMinorAspects) = (true, true);
        object? answer = null;
        var (record, ask) = Calls[operation];
        ask(_scope.Services.Astrology, reply => answer = reply);
        // WaitSettled covers the network part only; the steps after it run the posted handler,
        // which sets answer. Without them answer would still be null.
        Assert.True(_activity.WaitSettled(TimeSpan.FromSeconds(60)));
        _host.Step(2);
        // IsType wants the exact type and fails on null, so it catches a handler that was not
        // called as well as a failure.
        Assert.IsType(record, answer);
        AssertFilled(answer, record.Name);
    }

    [Fact]
    public void Every_route_the_service_answers_is_among_the_checked_operations()
    {
        var sent = new List<string>();
        // DisposeAsync disposes only the client that _web then holds, so the first one has to be
        // disposed before it is replaced.
        _web.Dispose();
        _web = new WebClient(_host.Loop.Post, new Recorder(sent), _activity);
        // The scope still holds the old client until its services are replaced, and the calls
        // below would go through that one.
        _scope.Services = _scope.Services with { Web = _web };
        foreach (var (_, ask) in Calls.Values)
            ask(_scope.Services.Astrology, _ => { });
        Assert.True(_activity.WaitSettled(TimeSpan.FromSeconds(60)));
        foreach (var route in _almanac.OperationRoutes)
        {
            // Each "/{name}" part becomes an optional segment: "/a/{x}" turns into
            // "^/a(/[^/]*)?$", which matches "/a", "/a/" and "/a/Leo" but not "/a/Leo/b".
            var pattern = "^" + System.Text.RegularExpressions.Regex.Replace(route, @"/\{[^}]+\}", "(/[^/]*)?") + "$";
            Assert.True(sent.Any(path => System.Text.RegularExpressions.Regex.IsMatch(path, pattern)),
                route + " is answered by the service but no operation here checks it");
        }
    }

    /// <summary>
    /// Notes the path of each request, without its query, and passes the request on to the real
    /// handler, so the service still answers.
    /// </summary>
    private sealed class Recorder(List<string> paths) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // The calls are sent without waiting for each other, so requests can get here on
            // several threads, and List is not safe for concurrent adds.
            lock (paths)
                paths.Add(request.RequestUri!.AbsolutePath);
            return base.SendAsync(request, cancel);
        }
    }

    /// <summary>
    /// Walks the public properties and goes down into nested records, building a path such as
    /// "Daily.Prediction.Health" for the failure message. Numbers and flags other than Status match
    /// no case, since 0 or false cannot be told from a value that was not filled.
    /// </summary>
    private static void AssertFilled(object value, string path)
    {
        foreach (var property in value.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = property.GetValue(value);
            var where = path + "." + property.Name;
            switch (member)
            {
                case bool flag when property.Name == "Status":
                    Assert.True(flag, where);
                    break;
                // Strings and List objects are classes too, so these two cases must stay above the
                // last one; otherwise the walk would go into the properties of string itself.
                case string text:
                    Assert.False(string.IsNullOrWhiteSpace(text), where + " is empty");
                    break;
                case IList list:
                    Assert.True(list.Count > 0, where + " is empty");
                    foreach (var item in list)
                        if (item is IList inner) Assert.True(inner.Count > 0, where + " has an empty list");
                    break;
                // A null text ends up here, as a null matches neither the string nor the list
                // pattern.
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
