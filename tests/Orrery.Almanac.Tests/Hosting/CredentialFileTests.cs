/*
 * Runs the credential file through creation, reuse and replacement in a temporary folder. xUnit
 * builds a new instance for each test case, so each gets its own folder, deleted on disposal.
 */
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

public sealed class CredentialFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("almanac-credentials").FullName;

    /// <summary>
    /// The "orrery" folder does not exist at first, so the first load has to create it as well.
    /// </summary>
    private string PathInFolder => Path.Combine(_folder, "orrery", "almanac.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void First_run_creates_owner_only_credentials_that_later_runs_reuse()
    {
        var first = CredentialFile.LoadOrCreate(PathInFolder);
        Assert.True(first.IsWellFormed);
        Assert.Equal(first, CredentialFile.LoadOrCreate(PathInFolder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PathInFolder));
    }

    /// <summary>
    /// The second row is valid JSON, but its account and key break the required form.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"account_id":"12","api_key":"zz"}""")]
    public void An_unreadable_or_malformed_file_is_replaced_with_fresh_credentials(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathInFolder)!);
        File.WriteAllText(PathInFolder, content);
        var credentials = CredentialFile.LoadOrCreate(PathInFolder);
        Assert.True(credentials.IsWellFormed);
        // A second load returning the same values proves that the replacement was written to disk.
        Assert.Equal(credentials, CredentialFile.LoadOrCreate(PathInFolder));
    }
}
