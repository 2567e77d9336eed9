using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http.HttpResults;
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Requests;

/// <summary>The error answer every failed request gets: {"status": false, "msg": "…"}.</summary>
internal sealed class ApiError
{
    private ApiError(int httpStatus, string msg)
    {
        HttpStatus = httpStatus;
        Msg = msg;
    }

    public bool Status => false;

    public string Msg { get; }

    [JsonIgnore]
    public int HttpStatus { get; }

    public static ApiError BadRequest(string key, params (string Name, object Value)[] values) =>
        new(StatusCodes.Status400BadRequest, ErrorTexts.Format(key, values));

    public static ApiError WithStatus(int httpStatus, string key, params (string Name, object Value)[] values) =>
        new(httpStatus, ErrorTexts.Format(key, values));

    /// <summary>The answer carrying this error with its own status, written with the host's JSON options.</summary>
    public JsonHttpResult<ApiError> ToResult() => TypedResults.Json(this, statusCode: HttpStatus);

    public Task WriteAsync(HttpContext context)
    {
        context.Response.StatusCode = HttpStatus;
        return context.Response.WriteAsJsonAsync(this);
    }
}
