namespace Orrery.Engine.Services.Storage;

/// <summary>Finds the user's data folder for Orrery under the XDG base-directory rules.</summary>
public static class DataFolder
{
    /// <summary>The name of Orrery's own folder inside the data home.</summary>
    public const string AppFolderName = "orrery";

    /// <summary><c>$XDG_DATA_HOME/orrery</c> when that variable holds an absolute path,
    /// else <c>~/.local/share/orrery</c>. The folder is not created here.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(Func<string, string?> environment, string home)
    {
        // A relative XDG path is invalid by the rules and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, AppFolderName);
    }
}
