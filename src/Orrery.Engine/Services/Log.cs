using Orrery.Engine.Loop;

namespace Orrery.Engine.Services;

/// <summary>Short front of <see cref="EngineLog"/> for application code: the same switch and the same lines.</summary>
public static class Log
{
    /// <summary>When false, nothing is written; the application turns the log off at start.</summary>
    public static bool Enabled
    {
        get => EngineLog.IsEnabled;
        set => EngineLog.IsEnabled = value;
    }

    /// <summary>Writes one diagnostic line.</summary>
    public static void Write(string message) => EngineLog.Info(message);

    /// <summary>Writes one error line.</summary>
    public static void Error(string message) => EngineLog.Error(message);
}
