using Orrery.Atlas.Access;
using Orrery.Atlas.Answers;
using Orrery.Atlas.Handlers;
using Orrery.Atlas.Places;

namespace Orrery.Atlas;

/// <summary>The route table: three services, each on GET and on the POST with an empty body that
/// the application sends, each behind the key.</summary>
internal static class AtlasApi
{
    public const string AutocompletePath = "/maps/api/place/autocomplete/json";
    public const string DetailsPath = "/maps/api/place/details/json";
    public const string TimeZonePath = "/maps/api/timezone/json";
    public const string HealthPath = "/health";
    public const string ReadyPath = "/ready";

    private static readonly string[] s_getOrPost = [HttpMethods.Get, HttpMethods.Post];
    private static readonly string[] s_getOrHead = [HttpMethods.Get, HttpMethods.Head];
    private static readonly HashSet<string> s_paths = new([AutocompletePath, DetailsPath, TimeZonePath], StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> s_openPaths = new([HealthPath, ReadyPath], StringComparer.OrdinalIgnoreCase);

    public static void MapAtlas(this IEndpointRouteBuilder app)
    {
        var maps = app.MapGroup("").AddEndpointFilter<KeyFilter>();
        maps.MapMethods(AutocompletePath, s_getOrPost, AutocompleteHandler.Handle);
        maps.MapMethods(DetailsPath, s_getOrPost, PlaceDetailsHandler.Handle);
        maps.MapMethods(TimeZonePath, s_getOrPost, TimeZoneHandler.Handle);
        // Open, for orchestrators: alive, and ready once the gazetteer is loaded.
        // HEAD answers like GET without a body, as orchestrators and uptime probes expect.
        app.MapMethods(HealthPath, s_getOrHead, () => Answer.Json(new HealthAnswer(AnswerStatus.Ok), AtlasJson.Wire.HealthAnswer));
        app.MapMethods(ReadyPath, s_getOrHead, Ready);
        app.MapFallback("{*path}", NoSuchService);
    }

    private static IResult Ready(GazetteerSource places)
    {
        places.BeginLoading();
        return places.IsLoaded
            ? Answer.Json(new HealthAnswer(AnswerStatus.Ok), AtlasJson.Wire.HealthAnswer)
            : places.HasFailed
                ? Answer.Error(StatusCodes.Status503ServiceUnavailable, AnswerStatus.UnknownError, "The gazetteer could not be loaded.")
                : Answer.Error(StatusCodes.Status503ServiceUnavailable, AnswerStatus.Loading, "The gazetteer is still loading.");
    }

    // The fallback also catches our own paths asked with another method. It is a plain request
    // delegate: the generated form of the other overload let paths such as "/favicon.ico" through.
    private static Task NoSuchService(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        var answer = s_paths.Contains(path) ? NotAllowed(context, "GET, POST", "Use GET or POST.")
            : s_openPaths.Contains(path) ? NotAllowed(context, "GET, HEAD", "The health and readiness paths are answered to GET (or HEAD) requests only.")
            : Answer.Error(StatusCodes.Status404NotFound, AnswerStatus.NotFound, "There is no such service here.");
        return answer.ExecuteAsync(context);
    }

    private static IResult NotAllowed(HttpContext context, string allowed, string message)
    {
        context.Response.Headers.Allow = allowed;
        return Answer.Error(StatusCodes.Status405MethodNotAllowed, AnswerStatus.InvalidRequest, message);
    }
}
