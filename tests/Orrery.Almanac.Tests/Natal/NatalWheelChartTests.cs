/*
 * Asks the wheel operation for a picture address and then fetches that address, as two separate
 * steps. Url performs the first step for a given birth, and Minute varies the birth so that a test
 * can have as many different pictures as it needs. Most tests share the class fixture's client;
 * those on the cache, the single painter and foreign names start a host of their own. Together
 * they pin down that addresses are repeatable, that painting waits for the fetch, and that altered
 * or foreign names get a 404.
 */
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Hosting;
using Orrery.Almanac.Natal;
using SkiaSharp;

namespace Orrery.Almanac.Tests.Natal;

public class NatalWheelChartTests(AlmanacClient client) : IClassFixture<AlmanacClient>
{
    /// <summary>
    /// Midnight UTC at zone 10, so the form sends 10:00 on 12 April.
    /// </summary>
    private static readonly BirthForm Birth = BirthForm.FromUtc(new DateTime(1992, 4, 12, 0, 0, 0), -33.8688, 151.2093, 10);

    /// <summary>
    /// Copies the record with a shifted local time; Birth itself stays unchanged.
    /// </summary>
    private static BirthForm Minute(int minute) => Birth with { Local = Birth.Local.AddMinutes(minute) };

    [Theory]
    [InlineData("500", 500)]
    [InlineData("920", 920)]
    [InlineData(null, 920)]
    public async Task The_picture_address_serves_a_png_of_the_asked_size_without_credentials(string? size, int expected)
    {
        // A null size leaves chart_size out of the body, so that case tests the default of 920.
        var body = size is null ? Birth.Body(("image_type", "png")) : Birth.Body(("chart_size", size), ("image_type", "png"));
        var (status, json) = await client.PostJson("/v1/natal_wheel_chart", body);

        Assert.Equal(200, status);
        Assert.True(json.GetProperty("status").GetBoolean());
        Assert.False(string.IsNullOrWhiteSpace(json.GetProperty("msg").GetString()));
        var url = json.GetProperty("chart_url").GetString()!;
        Assert.StartsWith(client.Host.BaseUrl + "/", url);
        using var response = await client.Http.GetAsync(url);
        Assert.Equal("image/png", response.Content.Headers.ContentType?.MediaType);
        // Decoding the bytes proves that they are a real image of the asked size, whatever the
        // header says.
        using var bitmap = SKBitmap.Decode(await response.Content.ReadAsByteArrayAsync());
        Assert.Equal(expected, bitmap.Width);
        Assert.Equal(expected, bitmap.Height);
    }

    [Fact]
    public async Task The_same_request_gets_the_same_address_and_another_birth_another()
    {
        var first = await Url(client, Birth);
        var again = await Url(client, Birth);
        var other = await Url(client, Minute(1));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The third value is what the message must contain. For image_type that is the accepted
    /// format, png; for the sizes it is the member's name.
    /// </summary>
    [Theory]
    [InlineData("image_type", "jpg", "png")]
    [InlineData("chart_size", "299", "chart_size")]
    [InlineData("chart_size", "2001", "chart_size")]
    [InlineData("chart_size", "big", "chart_size")]
    public async Task A_bad_picture_request_gets_400(string member, string value, string named)
    {
        var (status, json) = await client.PostJson("/v1/natal_wheel_chart", Birth.Body((member, value)));

        Assert.Equal(400, status);
        Assert.Contains(named, json.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task An_unknown_picture_address_gets_404_json()
    {
        using var response = await client.Http.GetAsync(client.Host.BaseUrl + NatalHandlers.PicturePath + "/0123abcd.png");

        Assert.Equal(404, (int)response.StatusCode);
        Assert.False((await AlmanacClient.ReadJson(response)).GetProperty("status").GetBoolean());
    }

    [Fact]
    public async Task Pictures_are_painted_when_first_fetched_and_none_is_lost_when_the_cache_is_full()
    {
        // Replaces nothing in the shared fixture: this host has its own ChartPictures, limited to
        // two pictures.
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions
        {
            Services = services => services.AddSingleton(new ChartPictures(2)),
        });
        await using var small = new AlmanacClient();
        await small.UseHost(host);
        var pictures = host.Services.GetRequiredService<ChartPictures>();

        // Every client asks first and fetches after all have asked: far more pictures than the cache holds.
        var urls = await Task.WhenAll(Enumerable.Range(0, 12).Select(minute => Url(small, Minute(minute))));
        // Twelve addresses have been given out and nothing is held yet, so asking for an address
        // does not paint.
        Assert.Equal(0, pictures.Count);
        // Twelve addresses plus the first three again make fifteen fetches at once against room
        // for two. An address must therefore be enough to paint its picture again after the cache
        // has dropped it.
        var fetched = await Task.WhenAll(urls.Concat(urls.Take(3)).Select(async url =>
        {
            using var response = await small.Http.GetAsync(url);
            return ((int)response.StatusCode, response.Content.Headers.ContentType?.MediaType);
        }));

        Assert.All(fetched, f => Assert.Equal((200, "image/png"), f));
        Assert.Equal(2, pictures.Count);
    }

    [Fact]
    public async Task A_service_with_one_picture_painter_serves_a_burst_of_pictures_in_full()
    {
        // Six simultaneous fetches meet one painter, so they have to wait their turn and not be
        // turned away.
        await using var host = await AlmanacHost.StartAsync(new AlmanacHostOptions { PictureWorkers = 1 });
        await using var single = new AlmanacClient();
        await single.UseHost(host);

        var urls = await Task.WhenAll(Enumerable.Range(0, 6).Select(minute => Url(single, Minute(minute))));
        var pngs = await Task.WhenAll(urls.Select(url => single.Http.GetByteArrayAsync(url)));

        // The second byte of the PNG signature is the letter P.
        Assert.All(pngs, png => Assert.Equal((byte)'P', png[1]));
        // Distinct would compare byte arrays by reference; as Base64 strings they compare by
        // content, so six means no two requests got the same picture.
        Assert.Equal(6, pngs.Select(Convert.ToBase64String).Distinct().Count());
    }

    [Fact]
    public async Task A_name_carries_nothing_readable_and_only_names_made_by_this_service_are_served()
    {
        var url = await Url(client, Birth);
        // Cuts out what stands between the last slash and ".png".
        var name = url[(url.LastIndexOf('/') + 1)..^".png".Length];
        Assert.Equal(name.Length, (await Url(client, Minute(1))).Split('/')[^1].Length - ".png".Length);
        Assert.DoesNotContain("1992", name);
        // These characters need no escaping in a URL path.
        Assert.Matches("^[A-Za-z0-9_-]+$", name);

        // Swaps the eleventh character for a different one, keeping length and alphabet, so that
        // the name still looks well formed.
        var tampered = name[..10] + (name[10] == 'A' ? 'B' : 'A') + name[11..];
        // A second host is asked for a path that the first one made: a name is good only at the
        // service that issued it.
        await using var other = await AlmanacHost.StartAsync();
        foreach (var wrong in new[] { client.Host.BaseUrl + NatalHandlers.PicturePath + "/" + tampered + ".png", other.BaseUrl + new Uri(url).AbsolutePath })
        {
            using var response = await client.Http.GetAsync(wrong);
            Assert.Equal(404, (int)response.StatusCode);
            Assert.False((await AlmanacClient.ReadJson(response)).GetProperty("status").GetBoolean());
        }
    }

    [Fact]
    public async Task The_picture_route_takes_get_and_head_and_refuses_other_methods_saying_so()
    {
        var url = await Url(client, Birth);
        using var head = await client.Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, url));
        Assert.Equal(200, (int)head.StatusCode);
        Assert.Equal("image/png", head.Content.Headers.ContentType?.MediaType);
        // A HEAD answer has no body, yet it must announce the length that a GET would send.
        Assert.True(head.Content.Headers.ContentLength > 0);

        foreach (var method in new[] { HttpMethod.Post, HttpMethod.Put, HttpMethod.Delete })
        {
            using var response = await client.Http.SendAsync(new HttpRequestMessage(method, url));
            Assert.Equal(405, (int)response.StatusCode);
            var message = (await AlmanacClient.ReadJson(response)).GetProperty("msg").GetString()!;
            // The message has to name a method that works and must not offer POST, even when POST
            // was the method refused.
            Assert.Contains("GET", message);
            Assert.DoesNotContain("POST", message);
        }
    }

    /// <summary>
    /// Fixes size and type, so that the birth is the only thing that can make two addresses differ
    /// on one host. It returns the address without fetching it, which the cache test depends on.
    /// </summary>
    private static async Task<string> Url(AlmanacClient to, BirthForm birth)
    {
        var (status, json) = await to.PostJson("/v1/natal_wheel_chart", birth.Body(("chart_size", "300"), ("image_type", "png")));
        Assert.Equal(200, status);
        return json.GetProperty("chart_url").GetString()!;
    }
}
