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
}
