/*
 * Checks how UserData maps its properties to keys in a KeyValueStore. The tests work from both
 * sides: they set a property and read the raw key, or write the raw key and read the property. The
 * key names and the form of each value are what existing stores on disk hold, so changing one
 * would lose saved data. Flags are kept as whole numbers, 1 for true and 0 for false.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class UserDataTests : IDisposable
{
    private readonly TempStore _store = new();
    private readonly UserData _user;

    public UserDataTests() => _user = new UserData(_store.Store);

    public void Dispose() => _store.Dispose();

    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        Assert.Equal("", _user.CurrentSign);
        Assert.Equal("", _user.CurrentDate);
        // The rating starts at 4 when nothing is stored, unlike the birth fields, which start at
        // 0.
        Assert.Equal(4, _user.StarsRated);
        Assert.Equal(0, _user.BirthDay);
        Assert.Equal(0, _user.BirthMonth);
        Assert.Equal(0, _user.BirthYear);
        Assert.False(_user.IsBirthSaved);
    }

    [Fact]
    public void Every_property_is_kept_under_its_own_key_across_a_restart()
    {
        _user.CurrentSign = "Leo";
        _user.CurrentDate = "12/23/2026";
        _user.BirthDay = 7;
        _user.BirthMonth = 3;
        _user.BirthYear = 1990;
        _user.IsBirthSaved = true;
        _user.StarsRated = 2;

        // Read through a newly opened store, so the values must have reached the disk and not just
        // memory.
        var reopened = _store.Reopen();
        Assert.Equal("Leo", reopened.GetString("sign"));
        Assert.Equal("12/23/2026", reopened.GetString("today"));
        Assert.Equal(7, reopened.GetInt("birthDay"));
        Assert.Equal(3, reopened.GetInt("birthMonth"));
        Assert.Equal(1990, reopened.GetInt("birthYear"));
        Assert.Equal(1, reopened.GetInt("birthSaved"));
        Assert.Equal(2, reopened.GetInt("StarsRated"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_exactly_one_reads_as_true(int stored, bool expected)
    {
        // Written past UserData after it was built, so the property must read the store when
        // asked.
        _store.Store.SetInt("birthSaved", stored);
        Assert.Equal(expected, _user.IsBirthSaved);
    }

    [Fact]
    public void False_is_stored_as_zero()
    {
        _user.IsBirthSaved = false;
        // The default of 9 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _store.Store.GetInt("birthSaved", 9));
    }

    [Fact]
    public void The_date_form_is_the_utc_day_in_one_fixed_culture()
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German dates put the day first, with dots; the result must still be month/day/year,
            // so that saved dates compare equal after a change of language.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("12/23/2026", UserData.FormatDate(new DateTime(2026, 12, 23, 23, 30, 0, DateTimeKind.Utc)));
        }
        finally
        {
            // Put back even when the assertion fails, so that code running later on this thread
            // does not inherit the German culture.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
