using Orrery.Almanac.Answers;
using Orrery.Almanac.Handlers;

namespace Orrery.Almanac;

/// <summary>The service's routes: every operation is a POST under /v1, authorized with HTTP Basic
/// (see Hosting/BasicAuthorization); the health path is open. Handlers live beside the answers
/// they give; this table is the one place that maps paths to them.</summary>
internal static class AlmanacApi
{
    public const string VersionPrefix = "/v1";
    public const string HealthPath = "/health";

    public static void MapAlmanac(this IEndpointRouteBuilder app)
    {
        app.MapGet(HealthPath, Health);

        // One line per operation, grouped by answer family; bodies bind as RequestBody and are
        // read with the forms of Requests/.
        var v1 = app.MapGroup(VersionPrefix);

        v1.MapPost("/sun_sign_prediction/daily/{sign?}", SignTextHandlers.SunSignToday);
        v1.MapPost("/sun_sign_prediction/daily/next/{sign?}", SignTextHandlers.SunSignTomorrow);
        v1.MapPost("/horoscope_prediction/daily/{sign?}", SignTextHandlers.HoroscopeToday);
        v1.MapPost("/horoscope_prediction/daily/next/{sign?}", SignTextHandlers.HoroscopeTomorrow);
        v1.MapPost("/horoscope_prediction/monthly/{sign?}", SignTextHandlers.HoroscopeMonth);
    }

    private static IResult Health() => TypedResults.Json(new HealthAnswer(true), AlmanacJson.Options);
}
