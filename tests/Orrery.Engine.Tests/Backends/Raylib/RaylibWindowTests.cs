using System.Numerics;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>Raylib keeps one window per process, so the window tests never run side by side.</summary>
[CollectionDefinition(nameof(WindowCollection), DisableParallelization = true)]
public sealed class WindowCollection;

[Collection(nameof(WindowCollection))]
public sealed class RaylibWindowTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [DisplayFact]
    public void The_gallery_draws_through_the_real_window_and_its_screenshot_shows_it()
    {
        using var window = RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, ScreenshotFolder = ShotFolder });
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        Step(loop, clock);
        WidgetGallery.FocusName(gallery);
        for (var i = 0; i < 3; i++) Step(loop, clock);

        Assert.True(window.Screenshots.Request("gallery"));
        Step(loop, clock);

        using var shot = SKBitmap.Decode(Path.Combine(ShotFolder, "gallery.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var box = window.Letterbox;
        Assert.Equal(ToSk(WidgetGallery.Swatch), PixelAt(shot, box, WidgetGallery.SwatchCenter));
        Assert.Equal(ToSk(WidgetGallery.Backdrop), PixelAt(shot, box, new Vector2(20, 1500)));
        Assert.True(CountBrightPixels(shot, box, new Vector2(40, 1700), new Vector2(600, 1780)) > 200, "the title's letters are drawn");
        Assert.True(window.TextureCount >= 1);
    }

    [DisplayFact]
    public void Pointer_input_arrives_in_canvas_units_and_the_canvas_is_letter_boxed()
    {
        using var window = RaylibWindow.Open(new WindowOptions { IsAudioWanted = false, Width = 800, Height = 960, ScreenshotFolder = ShotFolder });
        var box = window.Letterbox;
        Assert.Equal(0.5f, box.Scale, 3);
        Assert.Equal(130f, box.OffsetX, 1);
        Assert.Equal(new Vector2(540, 960), box.ToCanvas(new Vector2(400, 480)));

        var input = new Orrery.Engine.Backends.InputState();
        window.ReadInput(input);
        Assert.False(input.IsPointerDown);
    }

    private static void Step(FrameLoop loop, ManualClock clock)
    {
        clock.Advance(TimeSpan.FromMilliseconds(16));
        loop.RunFrame();
    }

    private static (int, int) At(Letterbox box, Vector2 canvas)
    {
        var p = box.ToWindow(canvas);
        return ((int)p.X, (int)p.Y);
    }

    private static SKColor PixelAt(SKBitmap shot, Letterbox box, Vector2 canvas)
    {
        var (x, y) = At(box, canvas);
        return shot.GetPixel(x, y);
    }

    private static int CountBrightPixels(SKBitmap shot, Letterbox box, Vector2 canvasMin, Vector2 canvasMax)
    {
        var (x0, y1) = At(box, canvasMin);
        var (x1, y0) = At(box, canvasMax);
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (shot.GetPixel(x, y).Red > 200) count++;
        return count;
    }

    private static SKColor ToSk(Color c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), 255);
}
