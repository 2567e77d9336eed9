using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Natal;

/// <summary>A birth chart's answer, written by <see cref="WesternHoroscopeWriter"/> straight into the response's own
/// buffers, with the status and the content type the framework's JSON answers carry.</summary>
internal sealed class WesternHoroscopeAnswer(BirthChart chart, bool namesHouseSystem, AnswerWriters writers) : IResult
{
    public const string ContentType = "application/json; charset=utf-8";

    public Task ExecuteAsync(HttpContext context)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = ContentType;
        var json = writers.Take(response.BodyWriter);
        try
        {
            WesternHoroscopeWriter.Write(json, chart, namesHouseSystem);
            json.Flush();
        }
        finally
        {
            writers.Return(json);
        }
        return Task.CompletedTask;
    }
}
