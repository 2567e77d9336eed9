using System.Globalization;
using System.Text;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Core.People;

/// The saved people's own section of the persistent store, under one key. A section that cannot be read
/// whole is copied to a backup file beside the store and reported once in the log; the entries that could
/// be read are kept, and the rest of the store is never touched. The text last read is remembered, so a
/// frame that asks again parses nothing unless the store changed.
internal sealed class PeopleSection(KeyValueStore store)
{
    public const string Key = "people";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private string? _readText;
    private SavedPeople _read = SavedPeople.Empty;

    /// The people in the store: none when the section is missing or empty.
    public SavedPeople Load()
    {
        var text = store.GetString(Key, "");
        if (ReferenceEquals(text, _readText)) return _read;
        var people = Read(text);
        (_readText, _read) = (store.GetString(Key, ""), people);
        return people;
    }

    private SavedPeople Read(string text)
    {
        if (text.Length == 0) return SavedPeople.Empty;
        if (PeopleJson.TryRead(text, out var people, out var reason)) return people;
        var backup = KeepAside(text);
        Log.Error(backup is null
            ? $"people: the saved people could not be read ({reason}) nor kept aside; kept {people.Count} of them"
            : $"people: the saved people could not be read whole ({reason}); kept the section as {backup} and {people.Count} of them");
        // Only once the damaged text is safe elsewhere is it replaced, so it is reported once and never lost.
        if (backup is not null) Save(people);
        return people;
    }

    public void Save(SavedPeople people) => store.SetString(Key, people.Count == 0 ? "" : PeopleJson.Write(people));

    // The backup holds births too: readable by the user only, like the store.
    private string? KeepAside(string text)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var path = $"{store.FilePath}.people-{stamp}.json";
        for (var n = 2; File.Exists(path); n++) path = $"{store.FilePath}.people-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.json";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
            using var stream = new FileStream(path, options);
            stream.Write(new UTF8Encoding(false).GetBytes(text));
            stream.Flush(flushToDisk: true);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"people: could not write {path}: {e.Message}");
            return null;
        }
    }
}
