/*
 * Checks the client that appends app events to a local file as JSON lines. Each test works in its
 * own temporary folder with a fixed clock, and reads the resulting files back from disk. Covered
 * are the line format, the file permissions, the single line per rating, the rotation by size and
 * the silent loss of events when the folder cannot be used. Client builds a fresh instance on the
 * same folder, so state that outlives one instance must come from the files.
 */
using Orrery.App.Core;
using Newtonsoft.Json.Linq;
using Orrery.App.Shell.Analytics;

namespace Orrery.App.Tests.Shell.Analytics;

/// The app-event client of our own: one JSON line per activation and event, rotated at 1 MB.
// The run's events write the diagnostic log, which the analytics controller's tests read back.
[Collection(AppGlobalsCollection.Name)]
public sealed class AppEventsFileTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 3, 21, 12, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-events").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AppEventsFile Client() => new(_folder, () => Noon);

    private string Current => Path.Combine(_folder, AppEventsFile.FileName);
    private string Rotated => Path.Combine(_folder, AppEventsFile.RotatedName);

    private static KeyValuePair<string, object>[] Table(string contentId) =>
        [new("fb_content_id", contentId), new("fb_description", "..."), new("fb_success", 1)];

    [Fact]
    public void Initialising_succeeds_and_every_activation_and_event_is_one_line_in_order()
    {
        var client = Client();
        var completed = false;
        // The flag is read inside the callback, so completed is true only if the client counts as
        // initialised before it calls back.
        client.Initialize(() => completed = client.IsInitialized);
        client.ActivateApp();
        client.LogAppEvent("Stars", null, Table("Rated 4"));

        Assert.True(completed);
        var lines = File.ReadAllLines(Current).Select(JObject.Parse).ToList();
        Assert.Equal(["activation", "Stars"], lines.Select(l => (string)l["name"]!));
        Assert.Equal(["time", "name", "parameters"], lines[1].Properties().Select(p => p.Name));
        // Json.NET turns the time string into a date while parsing, so it is converted to UTC
        // before the comparison, whatever time zone the machine uses.
        Assert.Equal(Noon, ((DateTime)lines[1]["time"]!).ToUniversalTime());
        var parameters = (JObject)lines[1]["parameters"]!;
        Assert.Equal(["fb_content_id", "fb_description", "fb_success"], parameters.Properties().Select(p => p.Name));
        Assert.Equal("Rated 4", (string)parameters["fb_content_id"]!);
        Assert.Equal(1, (int)parameters["fb_success"]!);
    }

    [Fact]
    public void The_file_is_readable_by_the_user_only_even_when_it_was_made_looser()
    {
        // Unix file modes are not supported on Windows, where the calls below would throw.
        if (OperatingSystem.IsWindows()) return;
        Client().ActivateApp();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Current));
        // Group and others gain read access between two writes. The next write must take it away
        // again, and it must append, which leaves two lines.
        File.SetUnixFileMode(Current, File.GetUnixFileMode(Current) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Client().LogAppEvent("Stars", null, Table("Rated 5"));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Current));
        Assert.Equal(2, File.ReadAllLines(Current).Length);
    }

    [Fact]
    public void A_rating_reported_under_both_names_is_one_line_and_a_later_rating_is_another()
    {
        var events = new AppEvents(Client());
        events.LogStarsEvent(5);
        events.LogStarsEvent(5);
        var lines = File.ReadAllLines(Current).Select(JObject.Parse).ToList();
        // Each call reports under fb_mobile_rate and Stars, yet only the first name is written.
        // The second call has the same rating and still gets its own line, so equal values alone
        // are not treated as a duplicate.
        Assert.Equal(["fb_mobile_rate", "fb_mobile_rate"], lines.Select(l => (string)l["name"]!));
        Assert.All(lines, l => Assert.Equal("Rated 5", (string)l["parameters"]!["fb_content_id"]!));
    }

    [Fact]
    public void A_full_file_is_rotated_and_only_two_files_are_kept()
    {
        // The file ends 19 bytes below the limit: RotateAtBytes - 20 characters plus the line
        // break. The next event is longer than that, so it no longer fits.
        File.WriteAllText(Current, new string('x', (int)AppEventsFile.RotateAtBytes - 20) + "\n");
        File.WriteAllText(Rotated, "oldest\n");
        var client = Client();

        client.LogAppEvent("Signs", null, Table("Sign: LEO"));

        // The rotated file has exactly the former size. The rotation therefore came before the
        // write, and it replaced the "oldest" content.
        Assert.Equal(AppEventsFile.RotateAtBytes - 19, new FileInfo(Rotated).Length);
        Assert.Contains("Sign: LEO", Assert.Single(File.ReadAllLines(Current)));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);

        client.LogAppEvent("Read Button", null, Table("Read button taped"));
        // The fresh file has room again, so the second event is appended without another rotation.
        Assert.Equal(2, File.ReadAllLines(Current).Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_loses_the_event_without_failing()
    {
        // A plain file occupies the folder's path, so creating the folder or a file in it fails
        // whatever rights the user has. Both calls must return normally and leave that file
        // unchanged.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var client = new AppEventsFile(blocked, () => Noon);

        client.ActivateApp();
        client.LogAppEvent("Stars", null, Table("Rated 2"));

        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }
}
