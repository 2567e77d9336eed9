namespace Orrery.Engine.Backends.Raylib;

/// <summary>The window could not open; <see cref="ExitCode"/> is what the program should end with.</summary>
public sealed class WindowStartException : Exception
{
    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>No usable font.</summary>
    public const int NoFont = 4;

    /// <summary>A start failure with its message, the exit code it calls for and the fault behind it.</summary>
    public WindowStartException(string message, int exitCode, Exception? inner = null) : base(message, inner) =>
        ExitCode = exitCode;

    /// <summary>The exit status the program should end with: <see cref="NoDisplay"/> or <see cref="NoFont"/>.</summary>
    public int ExitCode { get; }
}
