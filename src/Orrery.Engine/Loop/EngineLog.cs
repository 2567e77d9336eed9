using Orrery.Engine.Services;

namespace Orrery.Engine.Loop;

/// <summary>How the tree, loop and widgets write to the engine's diagnostic <see cref="Log"/>.</summary>
internal static class EngineLog
{
    public static void Info(string message) => Log.Write(message);

    public static void Warn(string message) => Log.Write("warning: " + message);

    public static void Error(string message, Exception? e = null) =>
        Log.Error(e is null ? message : $"{message}: {e.GetType().Name}: {e.Message}");
}
