using Orrery.Atlas.Answers;

namespace Orrery.Atlas;

/// <summary>Outermost middleware: refuses oversized bodies before anything reads them, and turns
/// any failure that escapes a handler into a JSON answer rather than a dropped connection.</summary>
internal sealed class RequestGuard(RequestDelegate next)
{
    /// <summary>The application sends empty bodies; a little room is left for other clients.</summary>
    public const long MaxBodyBytes = 4096;

    private const string TooLargeMessage = "The request body is too large.";

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            if (context.Request.ContentLength > MaxBodyBytes || !await BodyFits(context))
            {
                await TooLarge(context);
                return;
            }
            await next(context);
        }
        catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
        {
            if (bad.StatusCode == StatusCodes.Status413PayloadTooLarge)
                await TooLarge(context);
            else
                await Write(context, bad.StatusCode, AnswerStatus.InvalidRequest, "The request could not be read.");
        }
        catch (Exception) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            await Write(context, StatusCodes.Status500InternalServerError, AnswerStatus.UnknownError, "The service failed; try again.");
        }
    }

    /// <summary>The JSON body of an error the server answers before any middleware sees the request.</summary>
    public static string ServerErrorBody(int status) => System.Text.Json.JsonSerializer.Serialize(status switch
    {
        StatusCodes.Status414UriTooLong => new ErrorAnswer("The request's address is too long.", AnswerStatus.InvalidRequest),
        StatusCodes.Status431RequestHeaderFieldsTooLarge =>
            new ErrorAnswer("The request's headers are too large or too many.", AnswerStatus.InvalidRequest),
        StatusCodes.Status408RequestTimeout => new ErrorAnswer("The request did not arrive in time.", AnswerStatus.InvalidRequest),
        StatusCodes.Status413PayloadTooLarge => new ErrorAnswer(TooLargeMessage, AnswerStatus.InvalidRequest),
        >= 500 => new ErrorAnswer("The service failed; try again.", AnswerStatus.UnknownError),
        _ => new ErrorAnswer("The request could not be read.", AnswerStatus.InvalidRequest),
    }, AtlasJson.Wire.ErrorAnswer);

    /// <summary>Reads a body of undeclared length (chunked) up to one byte past the cap: the handlers take
    /// their input from the query and ignore bodies, but one past the cap is refused all the same.</summary>
    private static async Task<bool> BodyFits(HttpContext context)
    {
        if (context.Request.ContentLength is not null || !HasBody(context))
            return true;
        var buffer = new byte[MaxBodyBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = await context.Request.Body.ReadAsync(buffer.AsMemory(total), context.RequestAborted)) > 0)
            total += read;
        return total <= MaxBodyBytes;
    }

    private static bool HasBody(HttpContext context) =>
        context.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpRequestBodyDetectionFeature>()?.CanHaveBody ?? false;

    private static Task TooLarge(HttpContext context)
    {
        // Closing the connection spares reading the rest of the body to reach the next request.
        return Write(context, StatusCodes.Status413PayloadTooLarge, AnswerStatus.InvalidRequest, TooLargeMessage, isClosing: true);
    }

    private static Task Write(HttpContext context, int httpStatus, string status, string message, bool isClosing = false)
    {
        context.Response.Clear();
        context.Response.StatusCode = httpStatus;
        if (isClosing)
            context.Response.Headers.Connection = "close";
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(message, status), AtlasJson.Wire.ErrorAnswer);
    }
}
