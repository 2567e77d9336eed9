namespace Orrery.Engine.Backends.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>The title bar text; window tests find the window by it.</summary>
    public string Title { get; init; } = "Orrery";

    /// <summary>Initial window size in pixels: half the canvas, a phone-like portrait window.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Initial window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Frames a second the window aims for while anything moves.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Lower the frame rate while only decoration moves and draw nothing while minimised (the
    /// application); off for tests and benchmarks that step frames at the target rate.</summary>
    public bool IsPaced { get; init; }

    /// <summary>Open without an audio device even when one exists (tests, benchmarks).</summary>
    public bool IsAudioWanted { get; init; } = true;

    /// <summary>Where screenshots go; null uses the default pictures folder.</summary>
    public string? ScreenshotFolder { get; init; }
}
