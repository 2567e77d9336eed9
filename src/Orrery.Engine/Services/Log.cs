namespace Orrery.Engine.Services;

/// <summary>The engine's diagnostic log: one line per message on standard error, switched off with
/// <see cref="Enabled"/>. Safe to call from any thread.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>When false, <see cref="Write"/> prints nothing; the application turns it off at start.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Where lines go; tests may swap it to capture them.</summary>
    public static TextWriter Output { get; set; } = Console.Error;

    /// <summary>Writes one diagnostic line when the log is enabled.</summary>
    public static void Write(string message)
    {
        if (!Enabled) return;
        lock (Gate) Output.WriteLine(message);
    }

    /// <summary>Something unexpected that the engine worked around; written like <see cref="Write"/>.</summary>
    public static void Warn(string message) => Write("warning: " + message);

    /// <summary>An expected condition the user may want to know of, such as running without sound: always
    /// written, like errors, but as a notice.</summary>
    public static void Notice(string message)
    {
        lock (Gate) Output.WriteLine("notice: " + message);
    }

    /// <summary>Errors are always written, even when the diagnostic log is off, so faults stay visible;
    /// an exception adds its type and message.</summary>
    public static void Error(string message, Exception? e = null)
    {
        var line = e is null ? message : $"{message}: {e.GetType().Name}: {e.Message}";
        lock (Gate) Output.WriteLine("error: " + line);
    }
}
