using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Core.Birth;

namespace Orrery.App.Service;

/// The chart operations as paths and bodies: each body carries the birth's members (a second birth's with the
/// "s_" prefix after the first's "p_") and ends with the user's chart settings. Our own members are sent only
/// when they differ from what the service assumes, so every other body stays as it always was.
internal static class ChartOperations
{
    public const string TimeKnownMember = "time_known";
    public const string WithOptionsMember = "with_options";

    public static AstrologyCall WesternHoroscope(BirthDetails birth, ChartChoice choice) => new("/v1/western_horoscope", ChartBody(birth, choice));

    /// The picture is asked for at 920 pixels (or the size given, for a large view), as PNG.
    public static AstrologyCall NatalWheelChart(BirthDetails birth, ChartChoice choice, int size = 920) =>
        new("/v1/natal_wheel_chart", WithChartSettings(Chart(birth).Add("chart_size", size.ToString(CultureInfo.InvariantCulture))
            .Add("image_type", "png"), choice));

    public static AstrologyCall GeneralAscendantReport(BirthDetails birth, ChartChoice choice) =>
        new("/v1/general_ascendant_report/tropical", ChartBody(birth, choice));

    public static AstrologyCall PersonalityReport(BirthDetails birth, ChartChoice choice) =>
        new("/v1/personality_report/tropical", ChartBody(birth, choice));

    public static AstrologyCall LifeForecastReport(BirthDetails birth, ChartChoice choice) =>
        new("/v1/life_forecast_report/tropical", ChartBody(birth, choice));

    /// Our own operation beside the chart: every meaning its rows can open. A service without it answers an error.
    /// When the settings show Lilith or the minor aspects, it is asked for their meanings too ("with_options").
    public static AstrologyCall ChartMeanings(BirthDetails birth, ChartChoice choice)
    {
        var body = ChartBody(birth, choice);
        if (choice.HasLilith || choice.HasMinorAspects) body.Add(WithOptionsMember, "true");
        return new("/v1/chart_meanings", body);
    }

    /// The user's birth is the primary ("p_"), the partner's the secondary ("s_"); one set of chart settings for both.
    public static AstrologyCall LoveCompatibilityReport(BirthDetails primary, BirthDetails secondary, ChartChoice choice) =>
        new("/v1/love_compatibility_report/tropical",
            WithChartSettings(Birth(Birth(new RequestBody(), "p_", primary), "s_", secondary), choice));

    /// Our own operations beside the love report: the contacts between the charts and their score, the composite
    /// chart, and the two wheels at 920 pixels (each answer names the picture's address).
    public static AstrologyCall Synastry(BirthDetails primary, BirthDetails secondary, ChartChoice choice) =>
        new("/v1/synastry/tropical", TwoBirths(primary, secondary, choice));

    public static AstrologyCall CompositeChart(BirthDetails primary, BirthDetails secondary, ChartChoice choice) =>
        new("/v1/composite_chart/tropical", TwoBirths(primary, secondary, choice).Add("with_glance", "true"));

    public static AstrologyCall SynastryWheel(BirthDetails primary, BirthDetails secondary, ChartChoice choice) =>
        new("/v1/synastry_wheel_chart", TwoBirths(primary, secondary, choice).Add("chart_size", "920"));

    public static AstrologyCall CompositeWheel(BirthDetails primary, BirthDetails secondary, ChartChoice choice) =>
        new("/v1/composite_wheel_chart", TwoBirths(primary, secondary, choice).Add("chart_size", "920"));

    /// Our own operation: every transit of a range (from a UTC moment, a whole number of days up to 400) to a
    /// birth chart. A birth whose time is unknown says so, and gets no transits to the angles.
    public static AstrologyCall NatalTransits(BirthDetails birth, DateTime fromUtc, int days, ChartChoice choice)
    {
        var body = Birth(new RequestBody(), "", birth).Add("from", UtcText(fromUtc)).Add("days", days);
        if (!birth.IsTimeKnown) body.Add(TimeKnownMember, "false");
        return new("/v1/natal_transits", WithChartSettings(body, choice));
    }

    /// Our own operation: the bi-wheel, the birth chart inside and the sky of a UTC moment outside, as a 920-pixel
    /// PNG whose address the answer gives; the natal wheel is drawn up with the chart settings.
    public static AstrologyCall TransitWheelChart(BirthDetails birth, DateTime atUtc, ChartChoice choice)
    {
        var body = Birth(new RequestBody(), "", birth).Add("at", UtcText(atUtc)).Add("chart_size", "920").Add("image_type", "png");
        if (!birth.IsTimeKnown) body.Add(TimeKnownMember, "false");
        return new("/v1/transit_wheel_chart", WithChartSettings(body, choice));
    }

    // The birth's members, then the chart settings' members. Every new chart operation builds its body here
    // (or with WithChartSettings after its own members).
    private static RequestBody ChartBody(BirthDetails birth, ChartChoice choice) => WithChartSettings(Chart(birth), choice);

    // house_system, orbs, minor_aspects and lilith as the user has set them.
    private static RequestBody WithChartSettings(RequestBody body, ChartChoice choice)
    {
        foreach (var (name, value) in choice.Members()) body.Add(name, value);
        return body;
    }

    private static RequestBody TwoBirths(BirthDetails primary, BirthDetails secondary, ChartChoice choice)
    {
        var body = Birth(Birth(new RequestBody(), "p_", primary), "s_", secondary);
        if (!primary.IsTimeKnown) body.Add("p_time_known", "false");
        if (!secondary.IsTimeKnown) body.Add("s_time_known", "false");
        return WithChartSettings(body, choice);
    }

    private static RequestBody Birth(RequestBody body, string prefix, BirthDetails birth) =>
        body.Add(prefix + "day", birth.Day).Add(prefix + "month", birth.Month).Add(prefix + "year", birth.Year)
            .Add(prefix + "hour", birth.Hour).Add(prefix + "min", birth.Minute)
            .Add(prefix + "lat", birth.Latitude).Add(prefix + "lon", birth.Longitude).Add(prefix + "tzone", birth.OffsetAtBirth);

    private static RequestBody Chart(BirthDetails birth)
    {
        var body = Birth(new RequestBody(), "", birth);
        return birth.IsTimeKnown ? body : body.Add(TimeKnownMember, "false");
    }

    private static string UtcText(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
