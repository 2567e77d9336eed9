using System.Globalization;
using Orrery.App.Core.Birth;
using Orrery.App.Core.People;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Core;

/// The user's own data in the persistent store, read and written on every access, so two holders of
/// the same store never disagree. Each family of stored values that grows past a few keys gets its own
/// small class over <see cref="Store"/>, made by its page or reached through a property here.
internal sealed class UserData
{
    // One fixed culture: "today" is only compared with a freshly formatted date, so it must not
    // change when the machine's culture does.
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    private readonly PeopleSection _people;

    public UserData(KeyValueStore store)
    {
        Store = store;
        _people = new PeopleSection(store);
    }

    /// The store behind every property; also the localization package's.
    public KeyValueStore Store { get; }

    public string CurrentSign
    {
        get => Store.GetString("sign", "");
        set => Store.SetString("sign", value ?? "");
    }

    public string CurrentDate
    {
        get => Store.GetString("today", "");
        set => Store.SetString("today", value ?? "");
    }

    /// Today's date in UTC in the form <see cref="CurrentDate"/> holds.
    public static string FormatDate(DateTime utc) => utc.ToString("d", DateCulture);

    public bool IsBirthSaved
    {
        get => Store.GetInt("birthSaved", 0) == 1;
        set => Store.SetInt("birthSaved", value ? 1 : 0);
    }

    public int BirthDay
    {
        get => Store.GetInt("birthDay", 0);
        set => Store.SetInt("birthDay", value);
    }

    public int BirthMonth
    {
        get => Store.GetInt("birthMonth", 0);
        set => Store.SetInt("birthMonth", value);
    }

    public int BirthYear
    {
        get => Store.GetInt("birthYear", 0);
        set => Store.SetInt("birthYear", value);
    }

    /// Stores a birth date (and the sign it gives, when there is one) as one record: a crash never leaves
    /// the day of one date beside the year of another.
    public void SaveBirthDate(int day, int month, int year, string? sign = null)
    {
        var changes = new StoreChanges().Int("birthDay", day).Int("birthMonth", month).Int("birthYear", year).Int("birthSaved", 1);
        if (sign is not null) changes.String("sign", sign);
        Store.SetMany(changes);
    }

    // "userName" and "IsRated" are reserved keys: nothing reads or writes them, and nothing else may take them.

    /// The settings page's "Reduce motion": decoration holds still always.
    public bool IsMotionReduced
    {
        get => Store.GetInt("reduceMotion", 0) == 1;
        set => Store.SetInt("reduceMotion", value ? 1 : 0);
    }

    public int StarsRated
    {
        get => Store.GetInt("StarsRated", 4);
        set => Store.SetInt("StarsRated", value);
    }

    /// How charts are drawn up: house system, orbs, minor aspects and Lilith.
    public ChartSettings Chart => new(Store);

    /// True once the user has tapped a star; before that no rating is shown.
    public bool HasStarsRated => Store.HasKey("StarsRated");

    /// Me and the other saved people, from the store's own people section; setting it stores the list.
    public SavedPeople People
    {
        get => _people.Load();
        set => _people.Save(value ?? SavedPeople.Empty);
    }

    /// Me's birth once it has been entered in full (date, time or "time unknown", and place); else null.
    public BirthDetails? MyBirth => People.Me?.Birth;

    /// Me's birth date: Me's own when known, else the one chosen on the first sign wheel, else null.
    public (int Day, int Month, int Year)? MyBirthDate =>
        MyBirth is { } birth ? (birth.Day, birth.Month, birth.Year)
        : IsBirthSaved && CalendarDate.Exists(BirthYear, BirthMonth, BirthDay) ? (BirthDay, BirthMonth, BirthYear)
        : null;
}
