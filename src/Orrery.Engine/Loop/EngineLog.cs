using Orrery.Engine.Services;

namespace Orrery.Engine.Loop;

/// <summary>How the tree, loop and widgets write to the engine's diagnostic <see cref="Log"/>.</summary>
public static class EngineLog
{
    /// <summary>Same switch as <see cref="Log.Enabled"/>: false silences diagnostic lines (errors still show).</summary>
    public static bool IsEnabled { get => Log.Enabled; set => Log.Enabled = value; }

    /// <summary>An ordinary diagnostic line.</summary>
    public static void Info(string message) => Log.Write(message);

    /// <summary>Something unexpected that the engine worked around.</summary>
    public static void Warn(string message) => Log.Write("warning: " + message);

    /// <summary>A failure, with the exception's type and message.</summary>
    public static void Error(string message, Exception? e = null) =>
        Log.Error(e is null ? message : $"{message}: {e.GetType().Name}: {e.Message}");
}
