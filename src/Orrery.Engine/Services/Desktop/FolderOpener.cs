using System.Diagnostics;

namespace Orrery.Engine.Services.Desktop;

/// <summary>Asks the desktop to show a folder in its file manager through <c>xdg-open</c>, the path passed as
/// one argument with no shell in between. Only an absolute path to a folder that exists is opened.</summary>
public sealed class FolderOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <summary>An opener that starts the desktop's opener program.</summary>
    public FolderOpener() : this(StartProcess) { }

    /// <summary>Tests pass a starter that records what would run.</summary>
    public FolderOpener(Func<ProcessStartInfo, bool> start) => _start = start;

    /// <summary>Shows <paramref name="folder"/>; false (and a log line) when it is no existing absolute folder or the
    /// opener cannot be started. Never waits for the file manager.</summary>
    public bool Open(string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathFullyQualified(folder) || folder.Any(char.IsControl) || !Directory.Exists(folder))
        {
            Log.Error($"folder: refused to open '{folder}': not an existing folder");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(Path.GetFullPath(folder));
        return _start(start);
    }

    private static bool StartProcess(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"folder: could not start {start.FileName}: {e.Message}");
            return false;
        }
    }
}
