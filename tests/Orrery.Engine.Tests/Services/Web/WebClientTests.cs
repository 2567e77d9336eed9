/*
 * Checks WebClient's handling of requests and answers without a network: ScriptedHttp takes the
 * place of the handler and MainQueue that of the frame loop. A test scripts an answer by rule
 * beforehand or answers a pending request by hand, calls Settle so the client finishes its work,
 * then Drain so the completion runs on the test's thread. Only after that is the request's outcome
 * read. Pictures come from Encode, which makes small real ones, or from FlatPng, which makes huge
 * ones cheaply.
 */
using System.Text;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using SkiaSharp;

namespace Orrery.Engine.Tests.Services.Web;

public sealed class WebClientTests : IDisposable
{
    private readonly MainQueue _main = new();
    private readonly ScriptedHttp _http = new();
    private readonly WebClient _web;

    /// <summary>
    /// The client reports its work to the Activity owned by the scripted handler, the one its
    /// Settle can wait on.
    /// </summary>
    public WebClientTests() => _web = new WebClient(_main.Post, _http, _http.Activity);

    public void Dispose() => _web.Dispose();

    private static readonly KeyValuePair<string, string>[] JsonHeaders =
        [new("Authorization", "Basic dTpw"), new("Content-Type", "application/json")];

    [Fact]
    public void A_post_sends_its_raw_body_and_headers_and_completes_only_when_the_loop_drains()
    {
        WebRequest? seen = null;
        var request = _web.Post("https://api.test/v1/daily/leo", Encoding.UTF8.GetBytes("""{"timezone":"5.5"}"""),
            JsonHeaders, r => seen = r);

        var sent = Assert.Single(_http.Pending);
        Assert.Equal(("POST", "https://api.test/v1/daily/leo"), (sent.Method, sent.Url));
        Assert.Equal("""{"timezone":"5.5"}""", sent.BodyText);
        Assert.Equal(["Authorization", "Content-Type"], sent.Headers.Keys);
        // Looked up in lower case although sent capitalised: header names are matched without
        // regard to case.
        Assert.Equal("Basic dTpw", sent.Headers["authorization"]);
        Assert.Equal("application/json", sent.Headers["Content-Type"]);

        _http.Answer(sent, """{"status":true}""");
        _http.Settle();
        // The answer has arrived and been processed, yet the request is not done, since its
        // completion is still in the queue. Drain returning 1 then shows that exactly one action
        // was posted.
        Assert.False(request.IsDone);
        Assert.Equal(1, _main.Drain());
        Assert.Same(request, seen);
        Assert.True(request.IsSuccess);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("""{"status":true}""", request.Text);
    }

    [Theory]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    [InlineData(400, "HTTP/1.1 400 Bad Request")]
    public void An_error_status_is_an_http_error_that_still_carries_the_body(int status, string errorText)
    {
        _http.WhenUrl("/missing", """{"error":"nope"}""", status);
        // Null stands for no body and no headers, and the request is still sent.
        var request = _web.Post("http://api.test/missing", null, null);
        _http.Settle();
        _main.Drain();

        Assert.True(request.IsHttpError);
        Assert.False(request.IsTransportError);
        Assert.Equal(errorText, request.ErrorText);
        Assert.Equal("""{"error":"nope"}""", request.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("ftp://files.test/a.png")]
    [InlineData("file:///etc/passwd")]
    public void Addresses_other_than_http_and_https_fail_as_transport_errors_without_sending(string url)
    {
        var request = _web.Get(url);
        // There is no Settle before this: the address is rejected without reaching the handler, so
        // the failure has to be ready by the first drain.
        _main.Drain();
        Assert.True(request.IsTransportError);
        Assert.Contains("http", request.ErrorText);
        Assert.Empty(_http.Requests);
    }

    [Fact]
    public void A_failed_connection_is_a_transport_error_with_its_message()
    {
        _http.When(_ => true, _ => ScriptedAnswer.Failure("Name or service not known"));
        var request = _web.Get("https://nowhere.test/");
        _http.Settle();
        _main.Drain();
        Assert.True(request.IsTransportError);
        // No answer came, so there is no status to report and the code stays 0.
        Assert.Equal(0, request.StatusCode);
        Assert.Contains("Name or service not known", request.ErrorText);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void A_picture_request_decodes_png_and_jpeg_into_rgba_pixels(SKEncodedImageFormat format)
    {
        _http.When(_ => true, _ => ScriptedAnswer.Data(Encode(3, 2, SKColors.Red, format), "image/*"));
        var request = _web.GetPicture("https://charts.test/wheel.png");
        _http.Settle();
        _main.Drain();

        Assert.True(request.IsSuccess, request.ErrorText);
        var picture = request.Picture!;
        Assert.Equal((3, 2), (picture.Width, picture.Height));
        // Checks red, green and alpha of the first pixel. Ranges are used because JPEG is lossy
        // and may not give back exactly 255 and 0; alpha has to be exact in both formats.
        Assert.InRange(picture.Rgba[0], 240, 255);
        Assert.InRange(picture.Rgba[1], 0, 15);
        Assert.Equal(255, picture.Rgba[3]);
    }

    [Theory]
    [InlineData("not a picture at all")]
    [InlineData("GIF89a")]
    public void A_picture_request_with_data_that_is_no_png_or_jpeg_fails(string body)
    {
        // One body is plain text and the other only a GIF signature; both arrive with status 200,
        // so the failure comes from the data and not from an HTTP error.
        _http.When(_ => true, _ => ScriptedAnswer.Text(body, contentType: "image/gif"));
        var request = _web.GetPicture("https://charts.test/x");
        _http.Settle();
        _main.Drain();
        Assert.True(request.IsTransportError);
        Assert.Null(request.Picture);
    }

    [Fact]
    public void A_picture_request_keeps_the_text_of_an_error_page_but_reads_no_picture_as_text()
    {
        // The two rules are told apart by the end of the URL, so one client handles a failed and a
        // good picture side by side.
        _http.When(r => r.Url.EndsWith("/gone.png"), _ => ScriptedAnswer.Text("{\"error\":\"noPicture\"}", status: 404));
        _http.When(r => r.Url.EndsWith("/wheel.png"), _ => ScriptedAnswer.Data(Encode(3, 2, SKColors.Red, SKEncodedImageFormat.Png), "image/png"));
        var gone = _web.GetPicture("https://charts.test/gone.png");
        var wheel = _web.GetPicture("https://charts.test/wheel.png");
        _http.Settle();
        _main.Drain();

        Assert.True(gone.IsHttpError);
        Assert.Equal("{\"error\":\"noPicture\"}", gone.Text);
        Assert.True(wheel.IsSuccess, wheel.ErrorText);
        Assert.Equal("", wheel.Text);
        // Encoding the same picture again gives the expected length, which shows that the raw
        // bytes are kept even though Text stays empty.
        Assert.Equal(Encode(3, 2, SKColors.Red, SKEncodedImageFormat.Png).Length, wheel.Bytes.Length);
    }

    [Fact]
    public void A_picture_over_ten_megabytes_is_refused()
    {
        // One byte over the limit. The zeros are no picture either, so the message is checked to
        // prove that size was the reason for the refusal.
        _http.When(_ => true, _ => ScriptedAnswer.Data(new byte[WebClient.MaxPictureBytes + 1], "image/png"));
        var request = _web.GetPicture("https://charts.test/huge.png");
        _http.Settle();
        _main.Drain();
        Assert.True(request.IsTransportError);
        Assert.Contains("10 MB", request.ErrorText);
    }

    /// <summary>
    /// The limit is on the product, not on either side: 2048 × 2048 and 16384 × 256 are both
    /// 4,194,304 pixels and pass, while 2049 × 2048 is 4,196,352 and fails.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384, false)]   // 1 GiB of RGBA from a file under 100 KB
    [InlineData(2049, 2048, false)]
    [InlineData(16384, 256, true)]      // a long strip within the pixel budget
    [InlineData(2048, 2048, true)]
    public void A_picture_is_refused_from_its_header_when_it_has_more_pixels_than_a_page_can_show(
        int width, int height, bool accepted)
    {
        _http.When(_ => true, _ => ScriptedAnswer.Data(FlatPng.Make(width, height), "image/png"));
        var request = _web.GetPicture("https://charts.test/flat.png");
        _http.Settle();
        _main.Drain();

        Assert.Equal(accepted, request.IsSuccess);
        if (accepted) Assert.Equal((width, height), (request.Picture!.Width, request.Picture.Height));
        else Assert.True(request.IsTransportError && request.Picture is null && request.ErrorText.Contains("2048×2048"), request.ErrorText);
    }

    [Fact]
    public void Answers_complete_in_the_order_they_arrive_not_the_order_sent()
    {
        var order = new List<string>();
        _web.Get("https://a.test/first", null, r => order.Add("first"));
        _web.Get("https://a.test/second", null, r => order.Add("second"));
        // The later request is answered, settled and drained before the first gets its answer, so
        // the order of arrival is fixed and not left to timing.
        _http.Answer(_http.Last("/second")!, "2");
        _http.Settle();
        _main.Drain();
        _http.Answer(_http.Last("/first")!, "1");
        _http.Settle();
        _main.Drain();
        Assert.Equal(["second", "first"], order);
    }

    [Fact]
    public void A_post_without_a_body_still_sends_its_content_type()
    {
        // HttpClient keeps Content-Type with the content rather than the request, so a post with a
        // null body needs an empty content to carry it.
        _web.Post("https://maps.test/place?input=par", null, [new("Content-Type", "application/json")]);
        var sent = Assert.Single(_http.Pending);
        Assert.Empty(sent.Body);
        Assert.Equal(["Content-Type"], sent.Headers.Keys);
        Assert.Equal("application/json", sent.Headers["content-type"]);
    }

    /// <summary>
    /// Makes a one-colour picture with real encoded bytes. Quality 100 keeps the JPEG colour close
    /// enough for the ranges tested above, and ToArray copies the bytes out before the native data
    /// is disposed.
    /// </summary>
    internal static byte[] Encode(int width, int height, SKColor color, SKEncodedImageFormat format = SKEncodedImageFormat.Png)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using var data = bitmap.Encode(format, 100);
        return data.ToArray();
    }
}
