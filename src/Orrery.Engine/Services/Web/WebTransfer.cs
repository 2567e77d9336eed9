using System.Text;

namespace Orrery.Engine.Services.Web;

/// <summary>Reading answers into outcomes, on the transfer's thread.</summary>
internal static class WebTransfer
{
    public static async Task<WebOutcome> ReadWhole(HttpResponseMessage response)
    {
        // An answer past the cap is dropped unread: a misbehaving service must not fill the memory.
        if (response.Content.Headers.ContentLength > WebClient.MaxTextBytes) return TooLarge("answer", WebClient.MaxTextBytes);
        // The declared length may be absent, and a comparison with null is false, so the cap is
        // enforced again while reading.
        var bytes = await ReadCapped(response.Content, WebClient.MaxTextBytes);
        return bytes is null ? TooLarge("answer", WebClient.MaxTextBytes) : FromStatus(response, bytes);
    }

    public static async Task<WebOutcome> ReadPicture(HttpResponseMessage response)
    {
        if (response.Content.Headers.ContentLength > WebClient.MaxPictureBytes) return TooLarge("picture", WebClient.MaxPictureBytes);
        var bytes = await ReadCapped(response.Content, WebClient.MaxPictureBytes);
        if (bytes is null) return TooLarge("picture", WebClient.MaxPictureBytes);
        // A picture is read as text only when it is an error page: reading a PNG as UTF-8 costs more than decoding it.
        var outcome = FromStatus(response, bytes, isTextWanted: (int)response.StatusCode >= 400);
        if (outcome.IsHttpError) return outcome;
        var picture = PictureDecoder.TryDecode(bytes, out var error);
        return picture is null
            ? outcome with { IsTransportError = true, ErrorText = error }
            : outcome with { Picture = picture };
    }

    public static string Describe(Exception e) => e switch
    {
        TaskCanceledException => "the request timed out",
        HttpRequestException { InnerException: { } inner } => $"{e.Message} ({inner.Message})",
        _ => e.Message,
    };

    private static WebOutcome FromStatus(HttpResponseMessage response, byte[] bytes, bool isTextWanted = true)
    {
        var status = (int)response.StatusCode;
        var text = isTextWanted ? DecodeUtf8(bytes) : "";
        if (status < 400) return new WebOutcome(false, false, status, "", bytes, text);
        var error = $"HTTP/{response.Version.ToString(2)} {status} {response.ReasonPhrase}".TrimEnd();
        return new WebOutcome(false, true, status, error, bytes, text);
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        // GetString keeps a leading byte order mark, so it is cut from the text here; the
        // outcome's bytes still hold it.
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>The body, or null once it runs past <paramref name="limit"/>; never reads more than one byte past it.</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, int limit)
    {
        await using var stream = await content.ReadAsStreamAsync();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            // The extra byte tells a full body from an oversized one: with limit bytes buffered,
            // room is 1, and reading 0 means it fits. Room never reaches 0, so a zero read means
            // the end.
            var room = (int)Math.Min(chunk.Length, limit - buffer.Length + 1);
            var read = await stream.ReadAsync(chunk.AsMemory(0, room));
            if (read == 0) return buffer.ToArray();
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
    }

    private static WebOutcome TooLarge(string what, int limit) =>
        WebOutcome.TransportError($"the {what} is larger than {limit / (1024 * 1024)} MB");
}
