using Orrery.Engine.Loop;
using Orrery.Engine.Services;
namespace Orrery.Engine.Services.Desktop;

/// <summary>Screenshots asked for by name and written by the backend after it has drawn the next frame,
/// as PNG files in one folder. Names are file names only: anything with a path in it is refused.</summary>
public sealed class Screenshots
{
    private readonly List<string> _pending = [];

    /// <summary>Screenshots go into <paramref name="folder"/>, created when the first one is written.</summary>
    public Screenshots(string folder) => Folder = folder;

    /// <summary>The default folder: <c>$XDG_PICTURES_DIR/Orrery</c>, else <c>~/Pictures/Orrery</c>.</summary>
    public static string DefaultFolder()
    {
        var pictures = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (string.IsNullOrEmpty(pictures) || !Path.IsPathRooted(pictures))
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(pictures, "Orrery");
    }

    /// <summary>Where screenshots are written; made on the first one.</summary>
    public string Folder { get; }

    /// <summary>Told the path of each screenshot once it is written, on the thread that draws.</summary>
    public event Action<string>? Written;

    /// <summary>Whether a screenshot waits for the next drawn frame.</summary>
    public bool HasPending => _pending.Count > 0;

    /// <summary>Asks for a screenshot named <paramref name="fileName"/> (".png" is added when missing);
    /// false when the name is refused.</summary>
    public bool Request(string fileName)
    {
        var name = fileName?.Trim() ?? "";
        if (name.Length == 0 || name != Path.GetFileName(name) || name is "." or ".." || name.Any(char.IsControl))
        {
            Log.Error($"screenshot: refused the file name '{fileName}'");
            return false;
        }
        _pending.Add(name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");
        return true;
    }

    /// <summary>Called by the backend with the drawn frame: writes every pending screenshot and returns
    /// their paths. A write that fails is logged and skipped.</summary>
    public IReadOnlyList<string> Fulfil(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var written = new List<string>();
        foreach (var name in _pending)
        {
            var path = FreePath(name);
            try
            {
                PngFile.Write(path, width, height, rgba);
                written.Add(path);
                Written?.Invoke(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Log.Error($"screenshot: could not write {path}: {e.Message}");
            }
        }
        _pending.Clear();
        return written;
    }

    // Two screenshots within one second share a name; the later one takes "-2", "-3" and so on.
    private string FreePath(string name)
    {
        var path = Path.Combine(Folder, name);
        for (var n = 2; File.Exists(path) && n < 1000; n++)
            path = Path.Combine(Folder, Path.GetFileNameWithoutExtension(name) + "-" + n + Path.GetExtension(name));
        return path;
    }
}
