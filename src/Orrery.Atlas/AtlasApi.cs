using Orrery.Atlas.Access;
using Orrery.Atlas.Answers;
using Orrery.Atlas.Handlers;

namespace Orrery.Atlas;

/// <summary>The route table: three services, each on GET and on the POST with an empty body that
/// the application sends, each behind the key.</summary>
internal static class AtlasApi
{
    public const string AutocompletePath = "/maps/api/place/autocomplete/json";
    public const string DetailsPath = "/maps/api/place/details/json";
    public const string TimeZonePath = "/maps/api/timezone/json";

    private static readonly string[] s_getOrPost = [HttpMethods.Get, HttpMethods.Post];
    private static readonly HashSet<string> s_paths = new([AutocompletePath, DetailsPath, TimeZonePath], StringComparer.OrdinalIgnoreCase);

    public static void MapAtlas(this IEndpointRouteBuilder app)
    {
        var maps = app.MapGroup("").AddEndpointFilter<KeyFilter>();
        maps.MapMethods(AutocompletePath, s_getOrPost, AutocompleteHandler.Handle);
        maps.MapMethods(DetailsPath, s_getOrPost, PlaceDetailsHandler.Handle);
        maps.MapMethods(TimeZonePath, s_getOrPost, TimeZoneHandler.Handle);
        app.MapFallback("{*path}", NoSuchService);
    }

    // The fallback also catches our own paths asked with another method. It is a plain request
    // delegate: the generated form of the other overload let paths such as "/favicon.ico" through.
    private static Task NoSuchService(HttpContext context)
    {
        var answer = s_paths.Contains(context.Request.Path.Value ?? "")
            ? Answer.Error(StatusCodes.Status405MethodNotAllowed, AnswerStatus.InvalidRequest, "Use GET or POST.")
            : Answer.Error(StatusCodes.Status404NotFound, AnswerStatus.NotFound, "There is no such service here.");
        return answer.ExecuteAsync(context);
    }
}
