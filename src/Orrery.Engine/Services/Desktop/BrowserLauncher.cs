using System.Diagnostics;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Services.Desktop;

/// <summary>Opens web addresses in the user's browser through <c>xdg-open</c>, the address passed as one
/// argument with no shell in between. Only http and https addresses are opened.</summary>
public sealed class BrowserLauncher
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <summary>A launcher that starts the desktop's opener program.</summary>
    public BrowserLauncher() : this(StartProcess) { }

    /// <summary>Tests pass a starter that records what would run.</summary>
    public BrowserLauncher(Func<ProcessStartInfo, bool> start) => _start = start;

    /// <summary>Starts the browser on <paramref name="address"/>; false (and a log line) when the address is
    /// refused or the opener cannot be started. Never waits for the browser.</summary>
    public bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")
            || address!.Any(char.IsControl))
        {
            Log.Error($"browser: refused to open '{address}': only http and https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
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
            Log.Error($"browser: could not start {start.FileName}: {e.Message}");
            return false;
        }
    }
}
