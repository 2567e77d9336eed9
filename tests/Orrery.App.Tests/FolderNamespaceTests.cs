using System.Text.RegularExpressions;

namespace Orrery.App.Tests;

/// One rule names the application's namespaces: a source file's namespace is its project's root namespace followed
/// by the file's folders, each with its first letter in upper case. So src/Orrery.App/pages/natal/grid/AspectGridCard.cs
/// is in Orrery.App.Pages.Natal.Grid, and its tests in tests/Orrery.App.Tests/pages/natal/grid are in
/// Orrery.App.Tests.Pages.Natal.Grid. Folders are lower case, one word each, as the application's layout names them.
public sealed partial class FolderNamespaceTests
{
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\b(class|struct|record|interface|enum|delegate)\s+\w+")]
    private static partial Regex TypeDeclaration();

    public static TheoryData<string, string> Projects => new()
    {
        { Path.Combine("src", "Orrery.App"), "Orrery.App" },
        { Path.Combine("tests", "Orrery.App.Tests"), "Orrery.App.Tests" },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void Every_source_files_namespace_follows_its_folder(string project, string rootNamespace)
    {
        var folder = Path.Combine(RepositoryRoot(), project);
        var files = SourceFiles(folder).ToList();
        var wrong = new List<string>();
        foreach (var file in files)
        {
            var relative = Path.GetRelativePath(folder, file);
            var expected = ExpectedNamespace(rootNamespace, relative);
            var text = File.ReadAllText(file);
            var declared = Declaration().Matches(text).Select(m => m.Groups[1].Value).ToList();
            // A file of assembly attributes alone declares no type and needs no namespace.
            if (declared.Count == 0 && !TypeDeclaration().IsMatch(text)) continue;
            if (declared.Count == 0 || declared.Any(d => d != expected))
                wrong.Add($"{relative}: {(declared.Count == 0 ? "no namespace" : string.Join(", ", declared))}, not {expected}");
        }
        Assert.True(files.Count > 20, "the scan found the sources");
        Assert.True(wrong.Count == 0, "namespace and folder differ: " + string.Join("; ", wrong));
    }

    private static string ExpectedNamespace(string rootNamespace, string relativeFile)
    {
        var folders = (Path.GetDirectoryName(relativeFile) ?? "").Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        return string.Join('.', folders.Select(f => char.ToUpperInvariant(f[0]) + f[1..]).Prepend(rootNamespace));
    }

    // The project's own sources: not what the build writes under bin/ and obj/.
    private static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Where(f =>
        {
            var first = Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar)[0];
            return first is not ("bin" or "obj");
        });

    // The test runs from the build output inside the checkout; the solution file marks the checkout's root.
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Orrery.slnx"))) return dir.FullName;
        throw new InvalidOperationException("no Orrery.slnx above " + AppContext.BaseDirectory);
    }
}
