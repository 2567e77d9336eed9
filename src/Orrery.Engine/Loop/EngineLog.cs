namespace Orrery.Engine.Loop;

/// <summary>The diagnostic log. Lines go to standard error unless the application switches the log off
/// or a test installs its own sink.</summary>
public static class EngineLog
{
    private static volatile bool _isEnabled = true;
    private static Action<string> _sink = line => Console.Error.WriteLine(line);

    /// <summary>When false, nothing is written.</summary>
    public static bool IsEnabled { get => _isEnabled; set => _isEnabled = value; }

    /// <summary>Where lines go; the default writes to standard error.</summary>
    public static Action<string> Sink { get => _sink; set => _sink = value ?? (_ => { }); }

    /// <summary>An ordinary diagnostic line.</summary>
    public static void Info(string message) => Write("info", message);

    /// <summary>Something unexpected that the engine worked around.</summary>
    public static void Warn(string message) => Write("warn", message);

    /// <summary>A failure, with the exception's type and message (no stack unless asked).</summary>
    public static void Error(string message, Exception? e = null) =>
        Write("error", e is null ? message : $"{message}: {e.GetType().Name}: {e.Message}");

    private static void Write(string level, string message)
    {
        if (!_isEnabled) return;
        try { _sink($"[{level}] {message}"); }
        catch (Exception) { /* a broken sink must not break the loop */ }
    }
}
