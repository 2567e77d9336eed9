using System.Numerics;
using Orrery.App.Pages.Natal;

namespace Orrery.App.Tests.Pages.Natal;

/// The large view zooms with the mouse wheel (about the pointer) and the + and − keys (about the middle),
/// between the picture's own size and four times it, and opens again at its own size.
[Collection(AppGlobalsCollection.Name)]
public sealed class LargeViewZoomTests : IDisposable
{
    private readonly NatalPageFixture _f = new();

    public LargeViewZoomTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    [Theory]                        // zoom, wheel notches, typed text, zoom after
    [InlineData(1f, 1f, "", 1.25f)]
    [InlineData(1f, 0f, "+", 1.25f)]
    [InlineData(1f, 0f, "=", 1.25f)]
    [InlineData(1.25f, -1f, "", 1f)]
    [InlineData(1.25f, 0f, "-", 1f)]
    [InlineData(1f, -1f, "", 1f)]
    [InlineData(4f, 1f, "", 4f)]
    [InlineData(2f, 0f, "abc", 2f)]
    public void Input_zooms_within_its_bounds(float zoom, float wheel, string typed, float after) =>
        Assert.Equal(after, LargeViewZoom.Next(zoom, wheel, typed), 3);

    [Fact]
    public void The_wheel_and_the_keys_zoom_the_open_large_view_and_it_reopens_at_its_own_size()
    {
        _f.Next();
        _f.AnswerAll();
        var actions = _f.Page.PictureActions!;
        var picture = actions.LargeImage!.Node;
        actions.OpenLarge();
        _f.Host.Step();

        _f.Host.Type("+");
        Assert.Equal(1.25f, actions.Zoom, 3);
        Assert.Equal(actions.LargeCentre, picture.Position);
        var centre = actions.LargeView!.Transform.WorldCenter;
        _f.Host.TurnWheel(centre + new Vector2(200, 0), 1);
        Assert.Equal(1.5625f, actions.Zoom, 3);
        Assert.True(picture.Position.X < actions.LargeCentre.X, "zooming about a point right of the middle moves the picture left");
        Assert.Equal(new Vector2(actions.Zoom), picture.Transform.Scale);

        actions.CloseLarge();
        actions.OpenLarge();
        Assert.Equal((1f, Vector2.One), (actions.Zoom, picture.Transform.Scale));
    }

    [Theory]                        // window pixels, zoom key presses, the size the sharper wheel is asked at (none: 0)
    [InlineData(540, 960, 0, 0)]
    [InlineData(540, 960, 4, 1500)]
    [InlineData(2560, 1440, 0, 1500)]
    [InlineData(2560, 1440, 6, 2000)]
    public void A_wheel_shown_larger_than_its_picture_is_asked_for_again_at_its_size(int width, int height, int zoomIns, int size)
    {
        const string largeUrl = "https://astro.test/chart_pictures/large.png";
        _f.App.Http.When(r => r.Url == largeUrl, _ => Orrery.Engine.Testing.ScriptedAnswer.Data(NatalPageFixture.Png(size, size), "image/png"));
        _f.Next();
        _f.AnswerAll(path => path == "/v1/natal_wheel_chart" ? NatalAnswers.Wheel() : NatalAnswers.ByPath(path));
        ReplaceThePicture(920);
        var actions = _f.Page.PictureActions!;
        _f.Host.ResizeWindow(width, height);
        actions.OpenLarge();
        _f.Host.Type(new string('+', zoomIns));
        _f.Host.Step(2);

        var asked = _f.App.Http.Pending.Where(r => r.Url.EndsWith("/v1/natal_wheel_chart", StringComparison.Ordinal)).ToList();
        // The last size asked for is the one shown; an answer to an earlier, smaller one is dropped.
        Assert.Equal(size, asked.Select(r => (int?)Newtonsoft.Json.Linq.JObject.Parse(r.BodyText)["chart_size"]).LastOrDefault() ?? 0);
        if (size == 0) return;
        _f.Answer("/v1/natal_wheel_chart", NatalAnswers.Wheel(url: largeUrl));
        _f.Host.StepUntil(() => actions.LargeImage!.Picture!.Width == size);
        Assert.Equal(920, _f.Page.imgNatalChart!.Picture!.Width);

        actions.CloseLarge();
        actions.OpenLarge();
        Assert.Equal(size, actions.LargeImage!.Picture!.Width);
        _f.Host.Step(2);
        Assert.DoesNotContain(_f.App.Http.Pending, r => r.Url.EndsWith("/v1/natal_wheel_chart", StringComparison.Ordinal));
    }

    // The page's picture as the service draws it, 920 pixels across, so its size is what the large view weighs.
    private void ReplaceThePicture(int side)
    {
        var picture = new Orrery.Engine.Drawing.Picture(side, side, new byte[side * side * 4]);
        _f.Page.imgNatalChart!.Picture = picture;
        _f.Page.PictureActions!.PictureShown(picture, _f.Page.previousBirth);
    }
}
