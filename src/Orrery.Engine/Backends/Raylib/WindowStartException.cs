namespace Orrery.Engine.Backends.Raylib;

/// <summary>The window could not open; <see cref="ExitCode"/> is what the program should end with.</summary>
public sealed class WindowStartException : Exception
{
    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>No usable font.</summary>
    public const int NoFont = 4;

    public WindowStartException(string message, int exitCode, Exception? inner = null) : base(message, inner) =>
        ExitCode = exitCode;

    public int ExitCode { get; }
}
