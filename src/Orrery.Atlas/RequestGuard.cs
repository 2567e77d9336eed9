using Orrery.Atlas.Answers;

namespace Orrery.Atlas;

/// <summary>Outermost middleware: refuses oversized bodies before anything reads them, and turns
/// any failure that escapes a handler into a JSON answer rather than a dropped connection.</summary>
internal sealed class RequestGuard(RequestDelegate next)
{
    /// <summary>The application sends empty bodies; a little room is left for other clients.</summary>
    public const long MaxBodyBytes = 4096;

    public async Task InvokeAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes)
        {
            await Write(context, StatusCodes.Status413PayloadTooLarge, AnswerStatus.InvalidRequest, "The request body is too large.");
            return;
        }
        try
        {
            await next(context);
        }
        catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
        {
            await Write(context, bad.StatusCode, AnswerStatus.InvalidRequest, "The request could not be read.");
        }
        catch (Exception) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            await Write(context, StatusCodes.Status500InternalServerError, AnswerStatus.UnknownError, "The service failed; try again.");
        }
    }

    private static Task Write(HttpContext context, int httpStatus, string status, string message)
    {
        context.Response.Clear();
        context.Response.StatusCode = httpStatus;
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(message, status), AtlasJson.Wire.ErrorAnswer);
    }
}
