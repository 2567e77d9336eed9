/*
 * Tests how saved people survive in a KeyValueStore: PeopleSection keeps them as one string under
 * its key and sets damaged text aside in a backup file next to the store. Each test has its own
 * temporary folder, and Open plays the restart, so what is loaded after it comes from what was
 * flushed. Other tests cover the SavedPeople list, whose edits are taken from the returned value,
 * and the birth date that UserData reports.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Tests.Core.People;

public sealed class PeopleSectionTests : IDisposable
{
    private static readonly BirthDetails Munich =
        new(31, 3, 1985, 2, 30, 48.1374f, 11.5755f, 1f, "Munich, Bavaria, Germany", "Europe/Berlin");

    /// <summary>
    /// Noon with IsTimeKnown false: the flag tells an unknown hour from a real birth at 12:00, so
    /// it has to survive the round trip.
    /// </summary>
    private static readonly BirthDetails Lima =
        new(2, 11, 1962, 12, 0, -12.0464f, -77.0428f, -5f, "Lima, Peru", "America/Lima") { IsTimeKnown = false };

    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-people").FullName;

    public void Dispose()
    {
        // Flushing comes before the delete, while the folder the stores write to still exists.
        foreach (var store in _opened) store.Flush();
        Directory.Delete(_folder, recursive: true);
    }

    private readonly List<KeyValueStore> _opened = [];

    // A fresh store on the folder, as after a restart: the stores opened before have written their changes.
    private KeyValueStore Open()
    {
        foreach (var store in _opened) store.Flush();
        var opened = new KeyValueStore(_folder);
        _opened.Add(opened);
        return opened;
    }

    /// <summary>
    /// A backup is known by its name: the store's file name, then ".people-" and any ending.
    /// </summary>
    private string[] Backups() => Directory.GetFiles(_folder, KeyValueStore.FileName + ".people-*");

    [Fact]
    public void Me_and_others_come_back_whole_after_a_restart()
    {
        var people = SavedPeople.Empty.WithMe("Ann", Munich).WithNew("Tomás", Lima, out var tomas);
        new PeopleSection(Open()).Save(people);

        // This second Open flushes the store that Save wrote to, so Load sees the file and not the
        // first store's memory.
        var loaded = new PeopleSection(Open()).Load();

        Assert.Equal("Ann", loaded.Me?.Name);
        Assert.Equal(Munich, loaded.Me?.Birth);
        var other = Assert.Single(loaded.Others);
        Assert.Equal(tomas, other);
        Assert.False(other.Birth.IsTimeKnown);
        Assert.Empty(Backups());
    }

    [Fact]
    public void A_store_written_before_people_existed_loads_unchanged_with_no_one_saved()
    {
        // The file has to be in place before Open makes a store over it.
        File.WriteAllText(Path.Combine(_folder, KeyValueStore.FileName),
            """{ "birthDay": 7, "birthMonth": 3, "birthSaved": 1, "birthYear": 1990, "sign": "Pisces", "StarsRated": 2 }""");
        var store = Open();

        var people = new PeopleSection(store).Load();

        Assert.Equal(0, people.Count);
        Assert.Null(people.Me);
        Assert.Equal("Pisces", store.GetString("sign"));
        Assert.Equal(7, store.GetInt("birthDay"));
        // Loading must not write an empty section into a store that had none.
        Assert.False(store.HasKey(PeopleSection.Key));
        Assert.Empty(Backups());
    }

    /// <summary>
    /// Four kinds of damage: text that isn't JSON, a version of 2, a version with no list of
    /// people, and JSON that isn't an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{"version":2,"people":[]}""")]
    [InlineData("""{"version":1}""")]
    [InlineData("[1,2]")]
    public void A_damaged_section_is_kept_aside_once_and_the_rest_of_the_store_stays(string damaged)
    {
        var store = Open();
        store.SetString("sign", "Leo");
        store.SetString(PeopleSection.Key, damaged);

        var people = new PeopleSection(store).Load();

        Assert.Equal(0, people.Count);
        var backup = Assert.Single(Backups());
        Assert.Equal(damaged, File.ReadAllText(backup));
        // The copy is open to its owner alone. Windows has no such mode bits and GetUnixFileMode
        // isn't supported there, hence the guard.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(backup));
        var reopened = Open();
        Assert.Equal("Leo", reopened.GetString("sign"));
        Assert.Equal(0, new PeopleSection(reopened).Load().Count);
        // The count stays at one after a second load, so the damage isn't copied again at each
        // start.
        Assert.Single(Backups());
    }

    [Fact]
    public void One_unreadable_entry_is_kept_aside_with_the_section_and_the_good_ones_stay()
    {
        var good = JObject.Parse(PeopleJson.Write(SavedPeople.Empty.WithMe("Ann", Munich)));
        var list = (JArray)good["people"]!;
        // 31 February doesn't exist, so this entry parses as JSON but fails as a date.
        list.Add(new JObject { ["id"] = "2", ["name"] = "Bad date", ["day"] = 31, ["month"] = 2, ["year"] = 1990 });
        // A copy of Ann's own entry, id included. Of the three entries now in the list, one may be
        // loaded.
        list.Add(JObject.Parse(list[0].ToString()));
        var store = Open();
        store.SetString(PeopleSection.Key, good.ToString());

        var people = new PeopleSection(store).Load();

        Assert.Equal("Ann", people.Me?.Name);
        Assert.Equal(1, people.Count);
        Assert.Contains("Bad date", File.ReadAllText(Assert.Single(Backups())));
        Assert.Equal(1, new PeopleSection(Open()).Load().Count);
    }

    [Fact]
    public void Deleting_me_leaves_the_others_and_no_me()
    {
        var people = SavedPeople.Empty.WithMe("Ann", Munich).WithNew("Tomás", Lima, out var tomas);

        var withoutMe = people.Without(people.MeId!);
        var newMe = withoutMe.WithMe("Ann", Lima);

        Assert.Null(withoutMe.Me);
        Assert.Equal([tomas], withoutMe.All);
        // With Ann gone one person is left, so an id built from the count could repeat Tomás's;
        // the new one has to differ.
        Assert.NotEqual(tomas.Id, newMe.MeId);
        Assert.Equal(2, newMe.Count);
    }

    [Fact]
    public void Editing_a_person_keeps_their_place_in_the_list()
    {
        var people = SavedPeople.Empty.WithNew("A", Munich, out var a).WithNew("B", Lima, out _);

        // The copy differs from a in its name, so With must recognise the person by something else
        // and replace the entry in place instead of appending it.
        var edited = people.With(a with { Name = "Anna" });

        Assert.Equal(["Anna", "B"], edited.All.Select(p => p.Name));
    }

    [Fact]
    public void Me_s_birth_date_is_the_sign_wheel_s_until_me_is_entered_in_full()
    {
        var user = new UserData(Open());
        Assert.Null(user.MyBirthDate);
        (user.BirthDay, user.BirthMonth, user.BirthYear, user.IsBirthSaved) = (7, 3, 1990, true);
        Assert.Equal((7, 3, 1990), user.MyBirthDate);

        user.People = user.People.WithMe("Ann", Munich);

        // Me's own date now wins, although the sign wheel's 7 March 1990 is still stored.
        Assert.Equal((31, 3, 1985), user.MyBirthDate);
        Assert.Equal(Munich, new UserData(Open()).MyBirth);
        // Two reads give the same instance, so the list isn't rebuilt on each read.
        Assert.Same(user.People, user.People);
    }
}
