using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Orrery.Engine.Services.Audio;
using Orrery.Engine.Services.Desktop;
using Orrery.Engine.Services.Fonts;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Orrery.Engine.Input;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>The desktop window: shows the 1080 × 1920 canvas scaled to fit and letter-boxed, reads mouse,
/// wheel and keyboard in canvas units, and plays sound when an audio device exists.</summary>
public sealed class RaylibWindow : IBackend, IDisposable
{
    private static readonly Raylib_cs.Color BarColor = new(12, 10, 24, 255);
    private readonly RaylibPainter _painter;
    private readonly SkiaTextMeasurer _measurer;
    private readonly RaylibSound? _sound;
    private readonly FramePacing _pacing = new();
    private long _trimmedAt;
    private readonly ShownFrame _shown = new();
    private bool _isDisposed;
    private bool _hadInput;
    private int _targetFps;
    private long _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();

    private RaylibWindow(SkiaTextMeasurer measurer, WindowOptions options)
    {
        _measurer = measurer;
        _painter = new RaylibPainter(measurer, measurer.HeightPerEm);
        _sound = options.IsAudioWanted ? RaylibSound.TryOpen() : null;
        _targetFps = options.TargetFps;
        IsPaced = options.IsPaced;
        Screenshots = new Screenshots(options.ScreenshotFolder ?? Screenshots.DefaultFolder());
    }

    /// <summary>Opens the window; throws <see cref="WindowStartException"/> with a clear message when there is
    /// no display or no font.</summary>
    public static RaylibWindow Open(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        RequireDisplay();
        var measurer = LoadFonts();
        RL.SetTraceLogLevel(TraceLogLevel.Error); // its warnings (oversized glyphs, no audio) are noise or reported by us
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
            throw new WindowStartException("Orrery could not open its window on this display.", WindowStartException.NoDisplay);
        RL.SetWindowMinSize(135, 240);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the widgets, not to closing the window.
        // A paced window waits between frames itself: the library's wait ends in a busy loop that costs a core's
        // fraction on every frame.
        RL.SetTargetFPS(options.IsPaced ? 0 : options.TargetFps);
        X11ButtonEvents.TryInstall();
        X11Errors.Install();
        return new RaylibWindow(measurer, options);
    }

    /// <inheritdoc />
    public ITextMeasurer Text => _measurer;

    /// <inheritdoc />
    public bool IsCloseRequested => X11Errors.IsWindowLost || RL.WindowShouldClose();

    /// <summary>The audio device, or null when there is none (sound is then silent).</summary>
    public ISoundOutput? Sound => _sound;

    /// <summary>Screenshots asked for here are taken from the next presented frame.</summary>
    public Screenshots Screenshots { get; }

    /// <summary>The desktop clipboard, written through the window's own connection to the display.</summary>
    public Clipboard Clipboard { get; } = new(text => RL.SetClipboardText(text));

    /// <summary>How the canvas sits in the window now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <inheritdoc />
    public WindowArea Window => WindowArea.Of(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <summary>Frames presented so far.</summary>
    public long FramesPresented { get; private set; }

    /// <summary>Textures held for pictures.</summary>
    public int TextureCount => _painter.TextureCount;

    /// <summary>Releases the textures of pictures not drawn for at least <paramref name="age"/>, as a rest does.</summary>
    internal void ReleaseTexturesUnusedFor(TimeSpan age) => _painter.ReleaseTexturesUnusedFor(age);

    /// <summary>Asks for a new window size in pixels; it takes effect once the window system confirms it,
    /// within the next frames.</summary>
    public void Resize(int width, int height) => RL.SetWindowSize(Math.Max(1, width), Math.Max(1, height));

    /// <summary>Gives the window its icon, one picture per size (the window system picks the size it shows);
    /// the pictures are copied, so they may be dropped afterwards.</summary>
    public unsafe void SetIcons(IReadOnlyList<Picture> sizes)
    {
        if (sizes.Count == 0) return;
        var pins = sizes.Select(p => System.Runtime.InteropServices.GCHandle.Alloc(p.Pixels, System.Runtime.InteropServices.GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[sizes.Count];
            for (var i = 0; i < images.Length; i++)
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = sizes[i].Width,
                    Height = sizes[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            fixed (Image* first = images) RL.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }

    /// <summary>True when the frame rate follows what moves (see <see cref="FramePacing"/>); false keeps the
    /// target rate always.</summary>
    public bool IsPaced { get; set; }

    /// <summary>The frame rate the window aims at now.</summary>
    public int TargetFps => _targetFps;

    /// <summary>True when the last presented frame showed anything but decoration differently from the one before.</summary>
    public bool DidStillPartsChange { get; private set; }

    /// <inheritdoc />
    public void ReadInput(InputState input)
    {
        RaylibInput.Read(input, Letterbox);
        _hadInput = input.HasActivity;
        if (_hadInput && IsPaced) _pacing.Wake();
    }

    /// <inheritdoc />
    public bool IsResting => IsPaced && _pacing.IsResting;

    /// <inheritdoc />
    public void Present(DrawList drawing)
    {
        // A minimised or hidden window draws nothing; it still reads its events and lets the loop run its timers.
        var isHidden = IsPaced && (RL.IsWindowMinimized() || RL.IsWindowHidden());
        var isUnchanged = IsPaced && _shown.IsSame(drawing, Letterbox, isHidden) && !Screenshots.HasPending;
        if (isHidden || isUnchanged)
        {
            RL.PollInputEvents();
            DidStillPartsChange = false;
        }
        else
        {
            RL.BeginDrawing();
            DidStillPartsChange = _painter.Paint(drawing, Letterbox, RL.GetScreenWidth(), RL.GetScreenHeight());
            if (Screenshots.HasPending) TakeScreenshots();
            RL.EndDrawing();
            FramesPresented++;
        }
        if (!IsPaced) return;
        var wasResting = _pacing.IsResting;
        _targetFps = _pacing.Next(_hadInput, DidStillPartsChange || Screenshots.HasPending, isHidden);
        if (_pacing.IsResting && (!wasResting || System.Diagnostics.Stopwatch.GetElapsedTime(_trimmedAt) >= RestTrim.Interval))
        {
            _painter.TrimForRest();
            _trimmedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        }
        WaitForNextFrame();
    }

    // Sleeps away what is left of this frame's share of a second at the current rate.
    private void WaitForNextFrame()
    {
        var frame = TimeSpan.FromSeconds(1.0 / _targetFps);
        var left = frame - System.Diagnostics.Stopwatch.GetElapsedTime(_frameStart);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
        _frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _painter.Dispose();
        _sound?.Dispose();
        X11ButtonEvents.Remove();
        RL.CloseWindow();
    }

    private unsafe void TakeScreenshots()
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            Screenshots.Fulfil(image.Width, image.Height, bytes);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    // raylib crashes instead of failing when its window system cannot connect, so the display is tried first.
    private static void RequireDisplay()
    {
        if (DisplayProbe.Problem() is { } problem)
            throw new WindowStartException(problem, WindowStartException.NoDisplay);
    }

    private static SkiaTextMeasurer LoadFonts()
    {
        try
        {
            return SkiaTextMeasurer.Default;
        }
        catch (FontNotFoundException e)
        {
            throw new WindowStartException("Orrery cannot show text: " + e.Message, WindowStartException.NoFont, e);
        }
    }
}
