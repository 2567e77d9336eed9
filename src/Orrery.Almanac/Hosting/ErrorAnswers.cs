/*
 * Turns failures into ApiError answers by two routes in the pipeline: one for exceptions, one for
 * responses that end with an error status and no body. The second route and the text for errors
 * the server answers itself share one table from status to error code. UseErrorAnswers has to run
 * before the middleware it covers is added, since both routes see only what comes after them.
 */
using Microsoft.AspNetCore.Diagnostics;
using Orrery.Almanac.Natal;
using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Hosting;

/// <summary>Gives every error status a JSON error object, the same shape as validation errors, so
/// clients never have to read an empty or HTML body.</summary>
internal static class ErrorAnswers
{
    public static void UseErrorAnswers(this WebApplication app)
    {
        // Registered first, so it also catches what the status pages below throw. Once a response
        // has started it can no longer be replaced, and the exception goes on to the server.
        app.UseExceptionHandler(failed => failed.Run(context =>
        {
            var cause = context.Features.Get<IExceptionHandlerFeature>()?.Error;
            // A request the server could not read keeps the status its exception carries; other
            // exceptions become a plain 500, with nothing of the exception in the answer.
            var error = cause is BadHttpRequestException bad
                ? ApiError.WithStatus(bad.StatusCode, "badRequest")
                : ApiError.WithStatus(StatusCodes.Status500InternalServerError, "internal");
            return error.WriteAsync(context);
        }));
        // Acts only on a 4xx or 5xx response that has no body yet, so an error a handler has
        // already written is left as it is.
        app.UseStatusCodePages(page => ForStatus(page.HttpContext.Response.StatusCode, page.HttpContext.Request.Path)
            .WriteAsync(page.HttpContext));
    }

    /// <summary>The JSON body of an error the server answers before the service sees the request.</summary>
    public static string ServerErrorBody(int status) =>
        System.Text.Json.JsonSerializer.Serialize(ForStatus(status, PathString.Empty), AlmanacJson.Options);

    /// <summary>
    /// The first matching arm wins, so the 405 arms run from the narrowest path to the general one.
    /// The status itself is kept: 503 gives "internal" with 503, and 418 falls through to
    /// "badRequest" with 418.
    /// </summary>
    private static ApiError ForStatus(int status, PathString path) => status switch
    {
        StatusCodes.Status414UriTooLong => ApiError.WithStatus(status, "uriTooLong"),
        StatusCodes.Status431RequestHeaderFieldsTooLarge => ApiError.WithStatus(status, "headersTooLarge"),
        StatusCodes.Status408RequestTimeout => ApiError.WithStatus(status, "requestTimeout"),
        StatusCodes.Status413PayloadTooLarge => ApiError.WithStatus(status, "bodyTooLarge", ("max", RequestBody.MaxBytes)),
        StatusCodes.Status404NotFound => ApiError.WithStatus(status, "notFound"),
        StatusCodes.Status405MethodNotAllowed when path.StartsWithSegments(NatalHandlers.PicturePath) =>
            ApiError.WithStatus(status, "pictureMethodNotAllowed"),
        StatusCodes.Status405MethodNotAllowed when AlmanacApi.IsOpenPath(path) => ApiError.WithStatus(status, "openPathMethodNotAllowed"),
        StatusCodes.Status405MethodNotAllowed => ApiError.WithStatus(status, "methodNotAllowed"),
        StatusCodes.Status401Unauthorized => ApiError.WithStatus(status, "unauthorized"),
        >= 500 => ApiError.WithStatus(status, "internal"),
        _ => ApiError.WithStatus(status, "badRequest"),
    };
}
