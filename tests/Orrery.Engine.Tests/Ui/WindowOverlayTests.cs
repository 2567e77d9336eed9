using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Ui;

/// A window overlay covers the whole window, bars included, follows its size, and is drawn and hit over the rest of
/// the tree, outside the clips above it; hidden, the frame keeps to the canvas again.
public class WindowOverlayTests
{
    private static readonly Color Veil = new(0.1f, 0.2f, 0.5f);
    private readonly TestHost _host = TestHost.Headless();
    private readonly Node _scene = new("Scene") { Size = new(1080, 1920), Position = new(540, 960) };
    private readonly Node _overlay;
    private readonly Node _header;
    private int _overlayClicks, _headerClicks;

    public WindowOverlayTests()
    {
        // The overlay sits inside a clipping page that comes before the header, as a page's view sits in the app.
        _scene.Children.Add(Widgets.VerticalScroll("Page", new(0, -100), new(1080, 1600), Color.Clear, out var content));
        _overlay = content.Children.Add(Widgets.Panel("Overlay", Vector2.Zero, new(10, 10), Veil));
        _overlay.IsWindowOverlay = true;
        _overlay.AddComponent(new Button()).Clicked.Add(() => _overlayClicks++);
        _header = _scene.Children.Add(Widgets.Panel("Header", new(0, 880), new(1080, 160), Color.White));
        _header.AddComponent(new Button()).Clicked.Add(() => _headerClicks++);
        _host.Show(_scene);
    }

    [Theory]                  // window in pixels, the area it shows in canvas units
    [InlineData(540, 960, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, -1166.67f, 0, 2246.67f, 1920)]
    [InlineData(1000, 3000, 0, -660, 1080, 2580)]
    public void The_overlay_covers_the_window_it_is_shown_in(int width, int height, float minX, float minY, float maxX, float maxY)
    {
        _host.ResizeWindow(width, height);
        var (min, size) = _overlay.Transform.WorldBounds();
        Assert.Equal(new Vector2(minX, minY), min, new Vector2Comparer(0.05f));
        Assert.Equal(new Vector2(maxX, maxY), min + size, new Vector2Comparer(0.05f));
        var veil = Commands().Last(c => c.Kind == DrawKind.Rectangle);
        Assert.Equal(Veil, veil.Color);
        Assert.Equal(size, veil.Size);
        Assert.True(_host.Backend.LastDrawing!.IsWindowWide);
    }

    [Fact]
    public void Over_everything_it_is_drawn_and_takes_the_pointer_and_hidden_the_frame_keeps_to_the_canvas()
    {
        _host.ResizeWindow(1920, 1080);
        var rectangles = Commands().Where(c => c.Kind == DrawKind.Rectangle).ToList();
        Assert.Equal([Color.White, Veil], rectangles.Select(c => c.Color));
        // Outside the page's clip: the veil comes after the clip is closed.
        Assert.True(Array.FindLastIndex(Commands(), c => c.Kind == DrawKind.PopClip) < Array.FindLastIndex(Commands(), c => c.Color == Veil));
        _host.ClickAt(new Vector2(540, 1880));      // on the header
        _host.ClickAt(new Vector2(-600, 500));      // on the bar beside the canvas
        Assert.Equal((2, 0), (_overlayClicks, _headerClicks));

        _overlay.Hide();
        _host.Step();
        Assert.False(_host.Backend.LastDrawing!.IsWindowWide);
        _host.ClickAt(new Vector2(540, 1880));
        Assert.Equal((2, 1), (_overlayClicks, _headerClicks));
    }

    private DrawCommand[] Commands() => _host.Backend.LastDrawing!.Commands.ToArray();

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
