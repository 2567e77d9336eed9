using Orrery.Engine.Backends;
using System.Numerics;
using Orrery.Engine.Backends.Raylib;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>What the window tests do, each in a helper process of its own with one window, closed on the
/// process's main thread as the application closes it: a native fault in the window library cannot take
/// the test run down, and a process never reopens a window.</summary>
internal static class WindowScenarios
{
    public const string Title = "orrery-window-test";
    /// <summary>
    /// GlyphScenario reads its screenshot from this folder too.
    /// </summary>
    public static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public static readonly IReadOnlyDictionary<string, Action<RaylibWindow>> All = new Dictionary<string, Action<RaylibWindow>>
    {
        ["gallery"] = Gallery,
        ["resize"] = Resize,
        ["real-input"] = RealInput,
        ["quick-tap"] = QuickTap,
        ["destroyed"] = DestroyedFromOutside,
        ["idle"] = IdleWithDecoration,
        ["let-go"] = DrawnPictureLetGoAndDrawnAgain,
        ["glyphs"] = GlyphScenario.Run,
        ["right-to-left"] = RightToLeftScenario.Run,
        ["symbols"] = GlyphScenario.RunSymbols,
    };

    /// <summary>Opens the window, runs the scenario and closes the window; failures throw.</summary>
    public static void Run(string name)
    {
        // Pacing is on for the idle scenario alone, the one that checks the target frame rate.
        using var window = RaylibWindow.Open(new WindowOptions
        {
            IsAudioWanted = false, Title = Title, ScreenshotFolder = ShotFolder, IsPaced = name == "idle",
        });
        All[name](window);
    }

    private static void Gallery(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        Step(loop, clock);
        WidgetGallery.FocusName(gallery);
        for (var i = 0; i < 3; i++) Step(loop, clock);

        using var shot = SKBitmap.Decode(Shoot(window, loop, clock, "gallery"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var box = window.Letterbox;
        Assert.Equal(ToSk(WidgetGallery.Swatch), PixelAt(shot, box, WidgetGallery.SwatchCenter));
        Assert.Equal(ToSk(WidgetGallery.Backdrop), PixelAt(shot, box, new Vector2(20, 1500)));
        Assert.True(CountBrightPixels(shot, box, new Vector2(40, 1700), new Vector2(600, 1780)) > 200, "the title's letters are drawn");
        Assert.True(window.TextureCount >= 1);
    }

    private static void Resize(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        window.Resize(800, 960);
        Assert.True(StepUntil(loop, clock, () => window.Letterbox.OffsetX > 100), "the resize took effect");

        var box = window.Letterbox;
        Assert.Equal(0.5f, box.Scale, 3);
        Assert.Equal(130f, box.OffsetX, 1);
        Assert.Equal(new Vector2(540, 960), box.ToCanvas(new Vector2(400, 480)));
        OverlayPaintsTheBars(window, loop, clock, gallery);
        window.Resize(540, 960);
        Assert.True(StepUntil(loop, clock, () => window.Letterbox.OffsetX < 1), "the window went back to its size");
    }

    // A window overlay paints over the bars beside the canvas while it is shown; hidden, the bars come back.
    private static void OverlayPaintsTheBars(RaylibWindow window, FrameLoop loop, ManualClock clock, Node gallery)
    {
        var veil = new Color(0.2f, 0.6f, 0.3f);
        var overlay = gallery.Children.Add(Widgets.Panel("Overlay", Vector2.Zero, Vector2.One, veil));
        overlay.IsWindowOverlay = true;
        Step(loop, clock);
        using (var shot = SKBitmap.Decode(Shoot(window, loop, clock, "overlay-wide")))
        {
            Assert.Equal(ToSk(veil), shot.GetPixel(20, 480));
            Assert.Equal(ToSk(veil), shot.GetPixel(400, 20));
        }
        overlay.Hide();
        Step(loop, clock);
        using (var shot = SKBitmap.Decode(Shoot(window, loop, clock, "overlay-closed")))
        {
            Assert.Equal(new SKColor(12, 10, 24), shot.GetPixel(20, 480));
            Assert.Equal(ToSk(WidgetGallery.Backdrop), PixelAt(shot, window.Letterbox, new Vector2(20, 1500)));
        }
    }

    private static void RealInput(RaylibWindow window)
    {
        if (!XdoTool.IsInstalled) return; // .ci/run installs it; without it there is no way to send real input
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        var clicks = 0;
        gallery.Find("Ok")!.GetComponent<Button>()!.Clicked.Add(() => clicks++);
        var name = gallery.Find("Name")!.GetComponent<InputField>()!;
        Step(loop, clock);
        // The window is found by its title, so no other window on the display may bear the same
        // one.
        var id = XdoTool.WindowNamed(Title);

        ClickAt(window, loop, clock, id, new Vector2(290, 900));
        Assert.True(StepUntil(loop, clock, () => clicks == 1), "the click on the button arrived");

        ClickAt(window, loop, clock, id, new Vector2(290, 750));
        // The field starts with "Leo 1990". "7z" is typed behind it and BackSpace takes the z
        // away, so "Leo 19907" proves that characters and an editing key both arrived, in order.
        XdoTool.Run("type", "--window", id, "7z");
        XdoTool.Run("key", "--window", id, "BackSpace");
        Assert.True(StepUntil(loop, clock, () => name.Text == "Leo 19907"), $"typing reached the field: '{name.Text}'");

        var list = gallery.Find("List")!.GetComponent<ScrollView>()!;
        var (x, y) = At(window.Letterbox, new Vector2(540, 310));
        // The wheel acts on what lies under the pointer, so the pointer first goes to the middle
        // of the list.
        XdoTool.Run("mousemove", "--window", id, x.ToString(), y.ToString());
        // Button 5 is how X reports one notch of the wheel downwards; three are sent.
        XdoTool.Run("click", "--window", id, "--repeat", "3", "5");
        Assert.True(StepUntil(loop, clock, () => list.NormalizedPosition < 0.99f), "the wheel scrolled the list down");
    }

    // Press and release sent back to back, as a touchpad tap does: both reach the window before its next frame.
    private static void QuickTap(RaylibWindow window)
    {
        if (!XdoTool.IsInstalled) return;
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        var clicks = 0;
        gallery.Find("Ok")!.GetComponent<Button>()!.Clicked.Add(() => clicks++);
        Step(loop, clock);
        var id = XdoTool.WindowNamed(Title);
        var (x, y) = At(window.Letterbox, new Vector2(290, 900));
        for (var tap = 1; tap <= 3; tap++)
        {
            // All the commands go in one xdotool call, so that no frame runs between the press and
            // the release.
            XdoTool.Run("mousemove", "--window", id, x.ToString(), y.ToString(), "mousedown", "1", "mouseup", "1");
            Assert.True(StepUntil(loop, clock, () => clicks == tap), $"tap {tap} clicked");
        }
        // The pointer is still on the button, so no move is needed. Two more clicks on top of the
        // three taps make five; a count of four would mean the presses had been merged.
        XdoTool.Run("mousedown", "1", "mouseup", "1", "mousedown", "1", "mouseup", "1");
        Assert.True(StepUntil(loop, clock, () => clicks == 5), $"a double tap clicked twice: {clicks}");
        // The last release must not get lost either, or the pointer would stay down.
        Assert.False(loop.Input.IsPointerDown);
    }

    // Only a twinkling mark moves: the window drops its rate and puts the frame together from its still pictures
    // and the touched tiles, and what it shows is what a frame painted whole shows.
    private static void IdleWithDecoration(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        var glint = gallery.Children.Add(Widgets.Panel("Glint", new Vector2(300, 1300), new Vector2(40, 40), Color.White));
        glint.IsDecoration = true;
        Step(loop, clock);
        var firstShot = Shoot(window, loop, clock, "idle-first");
        // The rate drops once only the glint has moved for the calm frames. A still part finished late (a glyph
        // page a busy machine rasterised a frame later) starts the count again, so the frames are bounded generously.
        for (int i = 0, framesAtIdle = 0; i < 20 * FramePacing.CalmFramesBeforeIdle && framesAtIdle < 5; i++)
        {
            glint.Transform.Rotation += 7;
            Step(loop, clock);
            framesAtIdle = window.TargetFps == FramePacing.IdleFps ? framesAtIdle + 1 : 0;
        }
        Assert.Equal(FramePacing.IdleFps, window.TargetFps);
        Assert.False(window.DidStillPartsChange);
        glint.Transform.Rotation = 0;
        Step(loop, clock);
        using var later = SKBitmap.Decode(Shoot(window, loop, clock, "idle-later"));
        using var first = SKBitmap.Decode(firstShot);
        var differing = 0;
        for (var y = 0; y < first.Height; y++)
            for (var x = 0; x < first.Width; x++)
                if (first.GetPixel(x, y) != later.GetPixel(x, y)) differing++;
        Assert.True(differing == 0, $"{differing} pixels differ from the frame painted whole");
    }

    // A drawn picture lets its pixels go once its texture is made; with the texture released as a rest releases it,
    // the picture is drawn again and shown as before when its layer is next painted.
    private static void DrawnPictureLetGoAndDrawnAgain(RaylibWindow window)
    {
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        var gallery = loop.Scenes.Show(WidgetGallery.Build());
        var teal = Color.FromBytes(20, 160, 150);
        var draws = 0;
        var picture = Picture.Drawn(32, 32, () => { draws++; return Picture.Solid(32, 32, teal).Pixels; }, "teal");
        var tile = gallery.Children.Add(Widgets.Picture("Tile", new Vector2(300, 1300), new Vector2(80, 80), picture));
        Step(loop, clock);
        using (var shot = SKBitmap.Decode(Shoot(window, loop, clock, "let-go-first")))
            Assert.Equal(ToSk(teal), PixelAt(shot, window.Letterbox, new Vector2(300, 1300)));
        Assert.Equal(1, draws);
        Assert.False(picture.HasPixels, "the pixels went once the texture was made");

        var textures = window.TextureCount;
        window.ReleaseTexturesUnusedFor(TimeSpan.Zero);
        Assert.True(window.TextureCount < textures, "the textures were released");
        tile.Position = new Vector2(700, 1300);
        Step(loop, clock);
        using (var shot = SKBitmap.Decode(Shoot(window, loop, clock, "let-go-again")))
            Assert.Equal(ToSk(teal), PixelAt(shot, window.Letterbox, new Vector2(700, 1300)));
        Assert.Equal(2, draws);
    }

    /// <summary>Takes a screenshot on the next frame and gives the path it was written to: a shot left by an earlier
    /// run keeps the plain name, and a new one gets a numbered name beside it.</summary>
    public static string Shoot(RaylibWindow window, FrameLoop loop, ManualClock clock, string name)
    {
        string? written = null;
        void Take(string path) => written = path;
        window.Screenshots.Written += Take;
        Assert.True(window.Screenshots.Request(name));
        Step(loop, clock);
        window.Screenshots.Written -= Take;
        Assert.NotNull(written);
        return written;
    }

    // Another client destroys the window: the window asks to close instead of the process dying of an X error.
    private static void DestroyedFromOutside(RaylibWindow window)
    {
        if (!XdoTool.IsInstalled) return;
        var clock = new ManualClock(null);
        var loop = new FrameLoop(clock, window);
        loop.Scenes.Show(WidgetGallery.Build());
        Step(loop, clock);
        XdoTool.Run("windowclose", XdoTool.WindowNamed(Title));
        Assert.True(StepUntil(loop, clock, () => window.IsCloseRequested), "the lost window asked to close");
    }

    // Press and release in separate frames, as a held click does.
    private static void ClickAt(RaylibWindow window, FrameLoop loop, ManualClock clock, string id, Vector2 canvas)
    {
        var (x, y) = At(window.Letterbox, canvas);
        XdoTool.Run("mousemove", "--window", id, x.ToString(), y.ToString());
        XdoTool.Run("mousedown", "--window", id, "1");
        // The release may only be sent once a frame has seen the press; otherwise both could land
        // in one frame, which is QuickTap's case.
        Assert.True(StepUntil(loop, clock, () => loop.Input.IsPointerDown), "the press arrived");
        // 1f is a tolerance in canvas units. At drops fractions of a pixel, and half a pixel is
        // one unit at this scale; the points used here fall on whole pixels, as (290, 900) gives
        // (145, 510).
        Assert.Equal(canvas.X, loop.Input.PointerPosition.X, 1f);
        Assert.Equal(canvas.Y, loop.Input.PointerPosition.Y, 1f);
        // The release is not waited for; the caller runs on until the click shows its effect.
        XdoTool.Run("mouseup", "--window", id, "1");
    }

    // X events arrive asynchronously; frames run until they have been handled, bounded by wall time rather than a
    // frame count, since the X server may be slow to deliver on a busy machine.
    private static bool StepUntil(FrameLoop loop, ManualClock clock, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TestHost.DefaultPatience) Step(loop, clock);
        return condition();
    }

    /// <summary>One frame, 16 milliseconds on.</summary>
    internal static void Step(FrameLoop loop, ManualClock clock)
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
        // Canvas y grows upwards and window y downwards, so the lower canvas corner gives the
        // larger window y. At half scale (40, 1700) becomes (20, 110) and (600, 1780) becomes
        // (300, 70), so y runs from 70 to 110.
        var (x0, y1) = At(box, canvasMin);
        var (x1, y0) = At(box, canvasMax);
        var count = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (shot.GetPixel(x, y).Red > 200) count++;
        return count;
    }

    /// <summary>
    /// Rounding matters because a channel such as 0xE8 / 255 * 255 may come out just under 232, and
    /// a plain cast would make it 231. Alpha is fixed at 255, as the screenshot pixels compared
    /// with it are opaque.
    /// </summary>
    private static SKColor ToSk(Color c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), 255);
}
