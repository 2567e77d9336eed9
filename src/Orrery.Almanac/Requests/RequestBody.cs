using System.Buffers;
using System.Text.Json;

namespace Orrery.Almanac.Requests;

/// <summary>A request's flat JSON body: member name → the text of its value. Clients send every
/// value as a JSON string holding a number; plain JSON numbers are taken as their text too.
/// A body that cannot be read carries its <see cref="Error"/> instead of values.</summary>
internal sealed class RequestBody
{
    public const int MaxBytes = 16 * 1024;

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 4 };

    private readonly Dictionary<string, string> _values;

    private RequestBody(Dictionary<string, string> values, ApiError? error)
    {
        _values = values;
        Error = error;
    }

    public ApiError? Error { get; }

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool TryGet(string member, out string value) => _values.TryGetValue(member, out value!);

    /// <summary>Reads at most one byte past the cap, whether the length was declared or the body is chunked.</summary>
    public static async ValueTask<RequestBody> BindAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBytes)
            return TooLarge(context);
        var buffer = ArrayPool<byte>.Shared.Rent(MaxBytes + 1);
        try
        {
            var length = await ReadUpTo(context.Request.Body, buffer, MaxBytes + 1, context.RequestAborted);
            return length > MaxBytes ? TooLarge(context) : Parse(buffer.AsSpan(0, length));
        }
        catch (BadHttpRequestException bad)
        {
            // The server's own body limit can trip first when a chunked body arrives faster than it is read.
            return bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? TooLarge(context)
                : Failed(ApiError.BadRequest("badRequest"));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Reads a body text; an empty body is an empty object.</summary>
    public static RequestBody Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
            return new RequestBody([], null);
        try
        {
            using var document = JsonDocument.Parse(utf8.ToArray(), DocumentOptions);
            return FromRoot(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8, found when a name or value is read.
            return Failed(ApiError.BadRequest("bodyNotJson"));
        }
    }

    public static RequestBody Of(IReadOnlyDictionary<string, string> values) => new(new(values), null);

    private static RequestBody FromRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return Failed(ApiError.BadRequest("bodyNotJson"));
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            string? text = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString(),
                JsonValueKind.Number => member.Value.GetRawText(),
                _ => null,
            };
            if (text is null)
                return Failed(ApiError.BadRequest("bodyNotFlat", ("field", member.Name)));
            if (!values.TryAdd(member.Name, text))
                return Failed(ApiError.BadRequest("duplicate", ("field", member.Name)));
        }
        return new RequestBody(values, null);
    }

    private static async ValueTask<int> ReadUpTo(Stream body, byte[] buffer, int limit, CancellationToken cancel)
    {
        var total = 0;
        while (total < limit)
        {
            var read = await body.ReadAsync(buffer.AsMemory(total, limit - total), cancel);
            if (read == 0)
                break;
            total += read;
        }
        return total;
    }

    private static RequestBody TooLarge(HttpContext context)
    {
        // Closing the connection spares reading the rest of the body to reach the next request.
        context.Response.Headers.Connection = "close";
        return Failed(ApiError.WithStatus(StatusCodes.Status413PayloadTooLarge, "bodyTooLarge", ("max", MaxBytes)));
    }

    private static RequestBody Failed(ApiError error) => new([], error);
}
