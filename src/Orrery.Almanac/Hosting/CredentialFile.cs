using System.Text.Json;

namespace Orrery.Almanac.Hosting;

/// <summary>The standalone service's own settings file, almanac.json in the user's config folder
/// (XDG rules), holding its account id and key. It is created with fresh credentials, readable by
/// the owner only, the first time the service runs without configured ones.</summary>
internal static class CredentialFile
{
    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "orrery", "almanac.json");
    }

    public static AlmanacCredentials LoadOrCreate(string path)
    {
        var existing = TryLoad(path);
        if (existing is not null)
            return existing;
        var fresh = AlmanacCredentials.Generate();
        Save(path, fresh);
        return fresh;
    }

    private static AlmanacCredentials? TryLoad(string path)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<AlmanacCredentials>(File.ReadAllText(path), AlmanacJson.Options);
            return stored is { IsWellFormed: true } ? stored : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Save(string path, AlmanacCredentials credentials)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(temporary, options))
            JsonSerializer.Serialize(file, credentials, AlmanacJson.Options);
        File.Move(temporary, path, overwrite: true);
    }
}
