/*
 * Checks the Utility component, which gives a scene its sign colours, its icons and its picture
 * downloads. The constructor puts one into the harness scene with icon sets and a loader node, as
 * a scene would. Colours and icons are looked up by name, ignoring case. Downloads go through the
 * harness's scripted HTTP: a test sets an answer, starts the download, and calls Deliver to let
 * the result reach the callback.
 */
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Core;

/// <summary>
/// Creating a Utility changes the static Log.Enabled. Classes in one xUnit collection do not run in
/// parallel, so they do not disturb each other through it.
/// </summary>
[Collection(AppGlobalsCollection.Name)]
public sealed class UtilityTests : IDisposable
{
    private readonly AppHarness _app = new(utcStart: new DateTime(2027, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly Utility _utility;

    public UtilityTests()
    {
        var node = new Node("Utility");
        _utility = node.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignIcons(),
            planetIconSprite = ZodiacPictures.PlanetIcons(),
            loader = new Node("Loader"),
        });
        _app.Scene.Children.Add(node);
    }

    public void Dispose()
    {
        // The component turned the log off for the whole process; it is turned on again for the
        // tests that follow.
        Log.Enabled = true;
        _app.Dispose();
    }

    [Fact]
    public void Its_scene_finds_it_and_creating_it_silences_the_log()
    {
        Assert.Same(_utility, Utility.Of(_app.Scope));
        Assert.False(Log.Enabled);
    }

    /// <summary>
    /// Fire signs are red, earth green, air orange and water blue. A name that is no sign gives
    /// white with alpha 1 of 255, almost invisible, instead of an error.
    /// </summary>
    [Theory]
    [InlineData("aries", 210, 0, 5, 255)]
    [InlineData("Leo", 210, 0, 5, 255)]
    [InlineData("capricorn", 42, 151, 35, 255)]
    [InlineData("Libra", 255, 151, 38, 255)]
    [InlineData("PISCES", 0, 107, 200, 255)]
    [InlineData("ascendant", 255, 255, 255, 1)]
    public void Sign_colours_follow_the_elements(string name, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), _utility.GetZodiacSignColor(name));

    [Fact]
    public void Icons_are_found_by_name_in_id_order()
    {
        Assert.Equal("leo icon", _utility.GetZodiacIconSprite("Leo")!.Name);
        // Mars has id 2, so this also fails if the icon array and ZodiacIds.PlanetId get out of
        // step.
        Assert.Equal("mars icon", _utility.GetPlanetIconSprite("MARS")!.Name);
        Assert.Equal("chiron icon", _utility.GetPlanetIconSprite("chiron")!.Name);
        // An id of -1 must give null and not be used as an index.
        Assert.Null(_utility.GetPlanetIconSprite("Ascendant"));
        Assert.Null(_utility.GetZodiacIconSprite("Ophiuchus"));
    }

    [Fact]
    public void A_downloaded_picture_is_handed_over_and_the_loader_goes_away()
    {
        // Width and height differ so that a swap of the two would show.
        var png = PngOf(3, 2);
        _app.Http.When(r => r.Url.EndsWith("chart.png"), _ => ScriptedAnswer.Data(png, "image/png"));
        var over = ChartNode();
        Picture? received = null;
        _utility.DownloadPicture("https://astro.test/chart.png", over, displayLoader: true, picture => received = picture);
        // The loader is placed under the chart node as soon as the download starts, before an
        // answer arrives.
        Assert.NotNull(over.Find("Loader"));
        _app.Deliver();
        Assert.Equal((3, 2), (received!.Width, received.Height));
        // The loader is expected to be gone after the next frame, so the host is stepped once
        // before looking.
        _app.Host.Step();
        Assert.Null(over.Find("Loader"));
    }

    /// <summary>
    /// The 404 fails by its status; the 200 succeeds as a request, but its text cannot be decoded
    /// as a picture.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void A_failed_download_hands_over_no_picture(int status)
    {
        _app.Http.When(_ => true, _ => ScriptedAnswer.Text("not a picture", status, "text/plain"));
        var calls = new List<Picture?>();
        _utility.DownloadPicture("https://astro.test/chart.png", ChartNode(), displayLoader: false, calls.Add);
        _app.Deliver();
        // The callback must still run, exactly once and with null, or a caller waiting for its
        // picture would never go on.
        Assert.Equal([null], calls);
    }

    private Node ChartNode() => _app.Scene.Children.Add(new Node("Chart"));

    private static byte[] PngOf(int width, int height)
    {
        // The pixels are left unset, as the tests look at the size alone.
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
