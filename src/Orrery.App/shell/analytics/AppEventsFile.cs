using Newtonsoft.Json;
using Orrery.App.Core;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Shell.Analytics;

/// Our app-event client: every activation and event is one JSON line (time, name, parameters)
/// appended to a file in the user's data folder. Nothing leaves the machine. At 1 MB the file is
/// rotated to "events.1.jsonl", so at most two files are kept.
internal sealed class AppEventsFile : IAppEventsClient
{
    public const string FileName = "events.jsonl";
    public const string RotatedName = "events.1.jsonl";
    public const long RotateAtBytes = 1024 * 1024;

    private readonly string _folder;
    private readonly Func<DateTime> _utcNow;
    private IReadOnlyList<KeyValuePair<string, object>>? _lastParameters;

    public AppEventsFile(string? folder = null, Func<DateTime>? utcNow = null)
    {
        _folder = folder ?? DataFolder.Resolve();
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public bool IsInitialized { get; private set; }

    public string PathOfCurrent => Path.Combine(_folder, FileName);

    public void Initialize(Action completed)
    {
        IsInitialized = true;
        completed();
    }

    public void ActivateApp() => Append("activation", Array.Empty<KeyValuePair<string, object>>());

    // One action sent under two names with the very same table (a rating goes out as the standard rate event
    // and as the application's own) is one line: the second send of a table is not written again.
    public void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (ReferenceEquals(parameters, _lastParameters)) return;
        _lastParameters = parameters;
        Append(name, parameters);
    }

    private void Append(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            var line = JsonConvert.SerializeObject(new
            {
                time = _utcNow().ToString("o"),
                name,
                parameters = parameters.ToDictionary(p => p.Key, p => p.Value),
            }) + "\n";
            RotateIfFull(line.Length);
            AppendOwnerOnly(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never disturb the application; a full disk only loses the event.
            Log.Error("AppEventsFile " + e.Message);
        }
    }

    // The events name the user's sign and ratings: like the store, the file is the user's alone.
    private void AppendOwnerOnly(string line)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(PathOfCurrent, options);
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(stream.SafeFileHandle) & ~OwnerOnly) != 0)
            File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        stream.Write(System.Text.Encoding.UTF8.GetBytes(line));
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private void RotateIfFull(int adding)
    {
        var current = new FileInfo(PathOfCurrent);
        if (!current.Exists || current.Length + adding <= RotateAtBytes) return;
        File.Move(current.FullName, Path.Combine(_folder, RotatedName), overwrite: true);
    }
}
