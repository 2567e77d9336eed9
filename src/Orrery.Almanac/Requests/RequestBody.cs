using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Orrery.Almanac.Requests;

/// <summary>A request's flat JSON body: member name → the text of its value. Clients send every
/// value as a JSON string holding a number; plain JSON numbers are taken as their text too.
/// A body that cannot be read carries its <see cref="Error"/> instead of values.</summary>
internal sealed class RequestBody
{
    public const int MaxBytes = 16 * 1024;

    private static readonly JsonReaderOptions ReaderOptions = new() { MaxDepth = 4 };

    // Up to this many members a name is found by looking along them, cheaper to make and to search than a hash table.
    private const int MostScanned = 12;

    private readonly KeyValuePair<string, string>[] _members;
    private Dictionary<string, string>? _byName;

    private RequestBody(KeyValuePair<string, string>[] members, ApiError? error)
    {
        _members = members;
        Error = error;
    }

    public ApiError? Error { get; }

    /// <summary>How many members the body has.</summary>
    public int Count => _members.Length;

    public bool TryGet(string member, out string value)
    {
        if (_members.Length > MostScanned)
            return (_byName ??= new Dictionary<string, string>(_members, StringComparer.Ordinal)).TryGetValue(member, out value!);
        foreach (var (name, text) in _members)
            if (string.Equals(name, member, StringComparison.Ordinal))
            {
                value = text;
                return true;
            }
        value = null!;
        return false;
    }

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

    /// <summary>Reads a body text; an empty body is an empty object. The whole text is checked first, so a body that
    /// is not JSON is refused as such wherever its fault lies; then its members are read in order, and the first
    /// member that is not a string or a number, or that comes twice, is named in the refusal.</summary>
    public static RequestBody Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
            return new RequestBody([], null);
        try
        {
            return IsFlatObjectText(utf8, out var count) ? ReadMembers(utf8, count) : Failed(ApiError.BadRequest("bodyNotJson"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: text that is not valid UTF-8, found when a name or value is read.
            return Failed(ApiError.BadRequest("bodyNotJson"));
        }
    }

    public static RequestBody Of(IReadOnlyDictionary<string, string> values) => new([.. values], null);

    // Whether the text is one JSON object and nothing after it, counting its members; throws on text that is not JSON.
    private static bool IsFlatObjectText(ReadOnlySpan<byte> utf8, out int count)
    {
        count = 0;
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        reader.Read();
        var isObject = reader.TokenType == JsonTokenType.StartObject;
        while (reader.Read())
            if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1)
                count++;
        return isObject;
    }

    private static RequestBody ReadMembers(ReadOnlySpan<byte> utf8, int count)
    {
        var members = new KeyValuePair<string, string>[count];
        var names = count > MostScanned ? new HashSet<string>(count, StringComparer.Ordinal) : null;
        var read = 0;
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader;      // the name is read after the value, as the member's value decides what is wanted
            reader.Read();
            string? text = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Number => Encoding.UTF8.GetString(reader.ValueSpan),
                _ => null,
            };
            var member = MemberNames.Of(ref name);
            if (text is null)
                return Failed(ApiError.BadRequest("bodyNotFlat", ("field", member)));
            if (names is null ? IsAmong(member, members.AsSpan(0, read)) : !names.Add(member))
                return Failed(ApiError.BadRequest("duplicate", ("field", member)));
            members[read++] = new(member, text);
        }
        return new RequestBody(members, null);
    }

    private static bool IsAmong(string name, ReadOnlySpan<KeyValuePair<string, string>> members)
    {
        foreach (var member in members)
            if (string.Equals(member.Key, name, StringComparison.Ordinal))
                return true;
        return false;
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
