using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Answers;
using Orrery.Almanac.Chinese;
using Orrery.Almanac.Couples;
using Orrery.Almanac.Handlers;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Meanings;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Numerology;
using Orrery.Almanac.Reports;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Tarot;
using Orrery.Almanac.Transits;

namespace Orrery.Almanac;

/// <summary>The service's routes: every operation is a POST under /v1, authorized with HTTP Basic
/// (see Hosting/BasicAuthorization); the health path is open. Handlers live beside the answers
/// they give; this table is the one place that maps paths to them.</summary>
internal static class AlmanacApi
{
    public const string VersionPrefix = "/v1";
    public const string HealthPath = "/health";
    public const string ReadyPath = "/ready";

    private static readonly string[] s_getOrHead = [HttpMethods.Get, HttpMethods.Head];

    public static void MapAlmanac(this IEndpointRouteBuilder app)
    {
        // HEAD answers like GET without a body, as orchestrators and uptime probes expect.
        app.MapMethods(HealthPath, s_getOrHead, Health);
        app.MapMethods(ReadyPath, s_getOrHead, Ready);
        // Chart pictures are fetched as plain GETs (or HEADs), the way clients load any picture.
        app.MapMethods(NatalHandlers.PicturePath + "/{name}.png", s_getOrHead, NatalHandlers.Picture);
        app.MapMethods(TransitWheelPictures.PicturePath + "/{name}.png", s_getOrHead, TransitWheelHandlers.Picture);
        app.MapMethods(CouplePictures.PicturePath + "/{name}.png", s_getOrHead, CoupleWheelHandlers.Picture);

        // One line per operation, grouped by answer family; bodies bind as RequestBody and are
        // read with the forms of Requests/.
        var v1 = app.MapGroup(VersionPrefix);

        v1.MapPost("/sun_sign_prediction/daily/{sign?}", SignTextHandlers.SunSignToday);
        v1.MapPost("/sun_sign_prediction/daily/next/{sign?}", SignTextHandlers.SunSignTomorrow);
        v1.MapPost("/horoscope_prediction/daily/{sign?}", SignTextHandlers.HoroscopeToday);
        v1.MapPost("/horoscope_prediction/daily/next/{sign?}", SignTextHandlers.HoroscopeTomorrow);
        v1.MapPost("/horoscope_prediction/monthly/{sign?}", SignTextHandlers.HoroscopeMonth);
        v1.MapPost("/zodiac_compatibility/{yours?}/{partner?}", CompatibilityHandlers.ZodiacCompatibility);

        v1.MapPost("/numero_prediction/daily", NumerologyHandlers.DailyPrediction);
        v1.MapPost("/numerological_numbers", NumerologyHandlers.Numbers);
        v1.MapPost("/lifepath_number", NumerologyHandlers.LifePath);
        v1.MapPost("/personality_number", NumerologyHandlers.Personality);
        v1.MapPost("/expression_number", NumerologyHandlers.Expression);
        v1.MapPost("/soul_urge_number", NumerologyHandlers.SoulUrge);
        v1.MapPost("/sub_conscious_self_number", NumerologyHandlers.SubconsciousSelf);
        v1.MapPost("/challenge_numbers", NumerologyHandlers.Challenges);

        v1.MapPost("/tarot_predictions", TarotHandlers.Predictions);

        v1.MapPost("/chinese_zodiac", ChineseHandlers.Zodiac);
        v1.MapPost("/chinese_year_forecast", ChineseHandlers.YearForecast);

        v1.MapPost("/western_horoscope", NatalHandlers.WesternHoroscope);
        v1.MapPost("/natal_wheel_chart", NatalHandlers.NatalWheelChart);
        v1.MapPost("/general_ascendant_report/tropical", ReportHandlers.Ascendant);
        v1.MapPost("/personality_report/tropical", ReportHandlers.Personality);
        v1.MapPost("/life_forecast_report/tropical", ReportHandlers.LifeForecast);
        v1.MapPost("/love_compatibility_report/tropical", ReportHandlers.LoveCompatibility);
        v1.MapPost(CoupleHandlers.SynastryPath, CoupleHandlers.Synastry);
        v1.MapPost(CoupleHandlers.CompositePath, CoupleHandlers.Composite);
        v1.MapPost(CoupleWheelHandlers.SynastryPath, CoupleWheelHandlers.SynastryWheel);
        v1.MapPost(CoupleWheelHandlers.CompositePath, CoupleWheelHandlers.CompositeWheel);
        v1.MapPost(MeaningHandlers.Path, MeaningHandlers.ChartMeanings);
        v1.MapPost(TransitHandlers.Path, TransitHandlers.Transits);
        v1.MapPost(TransitWheelHandlers.Path, TransitWheelHandlers.TransitWheel);
    }

    /// <summary>Whether a path is one of the open GET paths, whose other methods get their own 405 text.</summary>
    public static bool IsOpenPath(PathString path) =>
        path.Equals(HealthPath, StringComparison.OrdinalIgnoreCase) || path.Equals(ReadyPath, StringComparison.OrdinalIgnoreCase);

    private static Ok<HealthAnswer> Health() => TypedResults.Ok(new HealthAnswer(true));

    // For orchestrators: 503 until the ephemeris is loaded, so no traffic is sent before.
    private static Results<Ok<HealthAnswer>, JsonHttpResult<ApiError>> Ready(SkyReadiness readiness)
    {
        readiness.Begin();
        if (readiness.IsReady) return TypedResults.Ok(new HealthAnswer(true));
        return ApiError.WithStatus(StatusCodes.Status503ServiceUnavailable, readiness.HasFailed ? "skyFailed" : "skyLoading").ToResult();
    }
}
