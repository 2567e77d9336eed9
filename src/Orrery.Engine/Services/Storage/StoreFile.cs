using System.Diagnostics;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Services.Storage;

/// <summary>Reads and atomically replaces the store's JSON file: write a temp file beside it, flush it
/// to disk, then rename it over the old one (rename is atomic on one file system). The file holds the
/// user's birth details, so it and its temp file are readable by the user only.</summary>
internal class StoreFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string TempMarker = ".tmp-";

    public StoreFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Called after the temp file is flushed and before the rename; tests use it to crash there.</summary>
    internal Action<string>? BeforeRename { get; init; }

    /// <summary>The stored values; an unreadable file, or one larger than <paramref name="maxBytes"/>, is moved
    /// aside and gives none.</summary>
    public IReadOnlyList<(string Key, object Value)> Load(long maxBytes)
    {
        RemoveStaleTemps();
        if (!File.Exists(Path)) return [];
        string text;
        try
        {
            RestrictToOwner(Path);
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Measured on the open file, so a file that grows after a check cannot slip past it.
            if (stream.Length is var length && length > maxBytes)
            {
                stream.Dispose();
                MoveAside($"it is {length} bytes, larger than the limit of {maxBytes}");
                return [];
            }
            using var reader = new StreamReader(stream, Encoding.UTF8);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(e.Message);
            return [];
        }
        try
        {
            return Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or InvalidCastException)
        {
            MoveAside(e.Message);
            return [];
        }
    }

    /// <summary>Writes the whole store; on failure the old file stays and the error is logged.</summary>
    public void Save(JObject values)
    {
        var temp = Path + TempMarker + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            WriteFlushed(temp, values.ToString(Formatting.Indented));
            BeforeRename?.Invoke(temp);
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: could not write {Path}: {e.Message}");
            TryDelete(temp);
        }
    }

    private static void WriteFlushed(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using var stream = new FileStream(path, options);
        // A leftover temp file keeps its old mode when reopened: narrow it too.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
        var bytes = new UTF8Encoding(false).GetBytes(text);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static List<(string, object)> Parse(string text)
    {
        var root = JToken.Parse(text);
        if (root is not JObject json) throw new FormatException("the store file is not a JSON object");
        var values = new List<(string, object)>();
        foreach (var property in json.Properties())
        {
            object value = property.Value.Type switch
            {
                JTokenType.String => (string)property.Value!,
                JTokenType.Integer => checked((int)(long)property.Value),
                _ => throw new FormatException($"the value of '{property.Name}' is neither a string nor an integer"),
            };
            values.Add((property.Name, value));
        }
        return values;
    }

    private void MoveAside(string reason)
    {
        try
        {
            var aside = FreeAsideName();
            File.Move(Path, aside);
            Log.Error($"store: {Path} was unreadable ({reason}); kept it as {aside} and started empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: {Path} was unreadable ({reason}) and could not be moved aside: {e.Message}");
        }
    }

    // Two stores set aside in the same second get their own names; an older copy is never overwritten.
    private string FreeAsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{Path}.corrupt-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        return aside;
    }

    /// <summary>Deletes temp files left by writers killed mid-write: this process's own, and those of processes
    /// no longer running (a live one may be another window writing now).</summary>
    private void RemoveStaleTemps()
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var prefix = System.IO.Path.GetFileName(Path) + TempMarker;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                var pid = System.IO.Path.GetFileName(temp)[prefix.Length..];
                if (int.TryParse(pid, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && IsOtherLiveProcess(id))
                    continue;
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"store: could not look for stale temp files beside {Path}: {e.Message}");
        }
    }

    private static bool IsOtherLiveProcess(int id)
    {
        if (id == Environment.ProcessId) return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
