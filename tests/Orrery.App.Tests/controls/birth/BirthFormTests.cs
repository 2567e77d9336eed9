using Orrery.App.Controls;
using Orrery.App.Controls.Birth;
using Orrery.App.Controls.Places;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Input;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.Birth;

/// The natal chart form's checks and its Next: every faulty field marked at once, hours and minutes
/// brought into range, the offset at birth sent, the wait for a zone, and the way back.
public sealed class BirthFormTests : IDisposable
{
    private readonly BirthFormScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private void FillTime(string hour, string minute)
    {
        _scene.TypeInto(HourInput, hour);
        _scene.TypeInto(MinuteInput, minute);
    }

    [Fact]
    public void Empty_hour_minute_and_place_mark_all_three_and_the_form_stays()
    {
        _scene.Host.Click(Next);
        _scene.Host.Step();
        Assert.True(_scene.IsChecked("HourField"));
        Assert.True(_scene.IsChecked("MinuteField"));
        Assert.True(_scene.IsChecked("PlaceField"));
        Assert.False(_scene.IsChecked("DateField"));
        Assert.True(_scene.Host.IsShown("Scene/Form"));
        Assert.Empty(_scene.Chart.Calls);
    }

    [Fact]
    public void Every_faulty_entry_says_what_is_wrong_under_it_all_at_once_until_it_is_good()
    {
        _scene.SetDate(3, "Jan", 2024);
        FillTime("24", "60");
        _scene.TypeInto(PlaceInput, "Paris");
        _scene.Host.Click(Next);
        _scene.Host.Step();

        Assert.Equal([BirthFieldRules.FutureDate, BirthFieldRules.HourRange, BirthFieldRules.MinuteRange, BirthFieldRules.ChoosePlace],
            new[] { "DateMessage", "HourMessage", "MinuteMessage", "PlaceMessage" }.Select(Message));
        Assert.True(_scene.IsChecked("DateField") && _scene.IsChecked("HourField") && _scene.IsChecked("MinuteField")
            && _scene.IsChecked("PlaceField"));

        _scene.Host.Click(MinuteInput);
        _scene.Host.PressKey(Engine.Input.Key.Backspace);
        _scene.Host.Step();
        Assert.Equal((BirthFieldRules.HourRange, null), (Message("HourMessage"), Message("MinuteMessage")));
        _scene.Host.PressKey(Engine.Input.Key.Backspace);
        _scene.Host.Step();
        Assert.Equal(BirthFieldRules.MinuteRange, Message("MinuteMessage"));
        Assert.Empty(_scene.Chart.Calls);
    }

    [Theory]                                    // typed hour, minute: a number past the clock is refused, never changed
    [InlineData("24", "30", true, false)]
    [InlineData("7", "60", false, true)]
    [InlineData("99", "99", true, true)]
    public void An_hour_past_23_or_a_minute_past_59_is_refused_as_typed(string hour, string minute, bool isHourFaulty, bool isMinuteFaulty)
    {
        _scene.SetDate(15, "Jul", 1990);
        FillTime(hour, minute);
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        _scene.Host.Click(Next);
        _scene.Host.Step();
        Assert.Equal((hour, minute), (_scene.Entry.hoursInput!.Text, _scene.Entry.minutesInput!.Text));
        Assert.Equal((isHourFaulty, isMinuteFaulty), (Message("HourMessage") is not null, Message("MinuteMessage") is not null));
        Assert.Empty(_scene.Chart.Calls);
        Assert.True(_scene.Host.IsShown("Scene/Form"));
    }

    [Fact]
    public void Midnight_is_a_good_time_and_leaves_no_message()
    {
        _scene.SetDate(15, "Jul", 1990);
        FillTime("0", "0");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        _scene.Host.Click(Next);
        var call = Assert.Single(_scene.Chart.Calls);
        Assert.Equal((0, 0), (call.Hour, call.Min));
        Assert.Null(Message("HourMessage"));
    }

    [Fact]
    public void A_field_check_does_not_wait_for_a_zone_under_way_but_a_good_form_does()
    {
        _scene.SetDate(15, "Jul", 1990);
        FillTime("", "30");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, zoneId: null);
        _scene.Host.Click(Next);
        _scene.Host.Step();
        Assert.Equal(BirthFieldRules.HourRange, Message("HourMessage"));
        Assert.False(_scene.Natal!.IsNextWaiting);
        Assert.Null(Message("PlaceMessage"));

        _scene.TypeInto(HourInput, "10");
        _scene.Host.Click(Next);
        Assert.True(_scene.Natal.IsNextWaiting);
        _scene.Http.Answer(_scene.Held(MapsClient.TimeZonePath), "{\"timeZoneId\":\"Europe/Paris\"}");
        _scene.App.Deliver();
        Assert.Single(_scene.Chart.Calls);
    }

    private string? Message(string name) =>
        _scene.Host.IsShown(Form + name) ? _scene.Host.ReadLabel(Form + name) : null;

    [Fact]
    public void Next_sends_the_birth_with_the_offset_at_birth_and_the_back_button_brings_the_form_back()
    {
        _scene.SetDate(15, "Jul", 1990);
        FillTime("10", "30");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        Assert.Equal("Europe/Paris · UTC+02:00 at birth", _scene.Host.ReadLabel(Form + "ZoneLine"));
        BirthDetails? accepted = null;
        _scene.Natal!.OnNextAccepted += b => accepted = b;
        _scene.Host.Click(Next);

        Assert.Equal((15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f), Assert.Single(_scene.Chart.Calls));
        Assert.Equal(new BirthDetails(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2f, "Paris, Île-de-France, France", "Europe/Paris"),
            accepted);
        Assert.False(_scene.Host.IsShown("Scene/Form"));
        _scene.Host.Click("Scene/Back");
        Assert.True(_scene.Host.IsShown("Scene/Form"));
        Assert.Equal(("10", "30", "Paris, Île-de-France, France"),
            (_scene.Entry.hoursInput!.Text, _scene.Entry.minutesInput!.Text, _scene.Entry.placeOfBirthInput!.Text));
        _scene.Host.Click(Next);
        Assert.Equal(2, _scene.Chart.Calls.Count);
    }

    [Fact]
    public void Next_restarts_the_depend_panel_unless_a_settings_change_is_pending()
    {
        var counter = _scene.Page.AddComponent(new StepCounter());
        _scene.Host.Step();
        FillTime("1", "2");
        _scene.ChoosePlace("Oslo", "Oslo, Oslo, Norway", 59.91f, 10.75f, "Europe/Oslo");
        _scene.Host.Click(Next);
        Assert.Equal((1, 1), (counter.Hidden, counter.Shown - 1));
        _scene.Host.Click("Scene/Back");
        _scene.App.Navigation.IsSignChangeFromSettings = true;
        _scene.Host.Click(Next);
        Assert.Equal(1, counter.Hidden);
        Assert.Equal(2, _scene.Chart.Calls.Count);
    }

    [Fact]
    public void A_day_past_the_end_of_the_month_goes_out_as_the_months_last_day()
    {
        _scene.SetDate(31, "Feb", 1990);
        FillTime("10", "30");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        _scene.Host.Click(Next);
        _scene.Host.Step();
        var call = Assert.Single(_scene.Chart.Calls);
        Assert.Equal((28, 2, 1990), (call.Day, call.Month, call.Year));
    }

    [Theory]
    [InlineData(0f, 6.7333f)]
    [InlineData(51.4779f, 0f)]
    [InlineData(0f, 0f)]
    public void A_place_on_the_equator_or_the_prime_meridian_can_be_chosen(float lat, float lng)
    {
        FillTime("12", "00");
        _scene.ChoosePlace("Somewhere", "Somewhere, Nowhere", lat, lng, "Africa/Sao_Tome");
        _scene.Host.Click(Next);
        var call = Assert.Single(_scene.Chart.Calls);
        Assert.Equal((lat, lng), (call.Lat, call.Lon));
    }

    [Fact]
    public void A_typed_place_without_a_chosen_suggestion_is_marked()
    {
        FillTime("12", "00");
        _scene.TypeInto(PlaceInput, "Paris");
        _scene.Host.Click(Next);
        _scene.Host.Step();
        Assert.True(_scene.IsChecked("PlaceField"));
        Assert.False(_scene.IsChecked("HourField"));
        Assert.Empty(_scene.Chart.Calls);
    }

    [Fact]
    public void Next_before_the_zone_answer_waits_with_a_spinner_and_then_sends_the_offset_at_birth()
    {
        _scene.SetDate(15, "Jul", 1990);
        FillTime("10", "30");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, zoneId: null);
        Assert.Equal("Finding the time zone…", _scene.Host.ReadLabel(Form + "ZoneLine"));
        _scene.Host.Click(Next);
        Assert.Empty(_scene.Chart.Calls);
        Assert.True(_scene.Host.IsShown(Next + "/Loader"));
        Assert.False(_scene.Host.IsShown(Next + "/Text"));
        _scene.Http.Answer(_scene.Held(MapsClient.TimeZonePath), "{\"timeZoneId\":\"Europe/Paris\"}");
        _scene.App.Deliver();
        Assert.Equal(2f, Assert.Single(_scene.Chart.Calls).Tzone);
        Assert.False(_scene.Natal!.IsNextWaiting);
    }

    [Fact]
    public void Next_waiting_for_a_zone_that_fails_marks_the_place_and_stays()
    {
        FillTime("10", "30");
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, zoneId: null);
        _scene.Host.Click(Next);
        _scene.Http.Answer(_scene.Held(MapsClient.TimeZonePath), "busy", 503);
        _scene.App.Deliver();
        Assert.True(_scene.IsChecked("PlaceField"));
        Assert.Empty(_scene.Chart.Calls);
        Assert.True(_scene.Host.IsShown("Scene/Form"));
        Assert.True(_scene.Host.IsShown(Next + "/Text"));
    }

    [Fact]
    public void Hour_and_minute_take_two_digits_and_Tab_moves_from_field_to_field()
    {
        _scene.TypeInto(HourInput, "1a:23");
        Assert.Equal("12", _scene.Entry.hoursInput!.Text);
        _scene.Host.PressKey(Key.Tab);
        Assert.True(_scene.Entry.minutesInput!.IsFocused);
        _scene.Host.Paste("4 5");
        Assert.Equal("45", _scene.Entry.minutesInput.Text);
        _scene.Host.PressKey(Key.Tab);
        Assert.True(_scene.Entry.placeOfBirthInput!.IsFocused);
        // From the place, Tab goes round to the date picker's day column.
        _scene.Host.PressKey(Key.Tab);
        Assert.False(_scene.Entry.placeOfBirthInput.IsFocused);
        Assert.Equal(0, _scene.Host.Get<DatePickerKeys>(Form + "DateField/DatePicker").Focused);
    }

    [Fact]
    public void Coming_back_to_the_form_closes_a_stale_list_but_keeps_the_entries()
    {
        FillTime("8", "5");
        _scene.TypeInto(PlaceInput, "Rom");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Rome, Lazio, Italy");
        _scene.Panel.Hide();
        _scene.Panel.Show();
        _scene.Host.Step();
        Assert.False(_scene.Host.IsShown(Form + "PlaceList/Suggestions"));
        Assert.Equal(("8", "5", "Rom"), (_scene.Entry.hoursInput!.Text, _scene.Entry.minutesInput!.Text, _scene.Entry.placeOfBirthInput!.Text));
    }
}

/// The love report's person form and the Chinese form.
public sealed class OtherBirthFormTests
{
    [Fact]
    public void The_person_form_checks_on_Next_and_hands_the_birth_on_once_its_zone_has_come()
    {
        using var scene = new BirthFormScene(FormKind.Person);
        scene.Host.Click(Next);
        scene.Host.Step();
        Assert.True(scene.IsChecked("HourField") && scene.IsChecked("MinuteField") && scene.IsChecked("PlaceField"));
        Assert.True(scene.Host.IsShown("Scene/Form"));

        scene.SetDate(4, "Jul", 1976);
        scene.TypeInto(HourInput, "12");
        scene.TypeInto(MinuteInput, "0");
        scene.ChoosePlace("New York", "New York, New York, United States", 40.7128f, -74.006f, zoneId: null);
        BirthDetails? handed = null;
        scene.Person!.SubmitWhenReady(b => handed = b);
        Assert.Null(handed);
        scene.Http.Answer(scene.Held(MapsClient.TimeZonePath), "{\"timeZoneId\":\"America/New_York\"}");
        scene.App.Deliver();
        Assert.Equal(-4f, handed!.OffsetAtBirth);
        Assert.Equal((12, 0), (scene.Person.BirthHour, scene.Person.BirthMinutes));
        Assert.True(scene.Person.InputValidations());
    }

    [Theory]
    [InlineData(1, "Jan", 1900)]
    [InlineData(29, "Feb", 2000)]
    [InlineData(31, "Dec", 2023)]
    public void The_Chinese_form_always_proceeds_with_a_real_date(int day, string month, int year)
    {
        using var scene = new BirthFormScene(FormKind.Chinese);
        scene.SetDate(day, month, year);
        scene.Host.Click(Next);
        var call = Assert.Single(scene.ChinesePage.Calls);
        Assert.Equal((day, year), (call.Day, call.Year));
        Assert.False(scene.Host.IsShown("Scene/Form"));
        scene.Host.Click("Scene/Back");
        Assert.True(scene.Host.IsShown("Scene/Form"));
    }

    [Fact]
    public void The_Chinese_form_never_sends_a_date_that_does_not_exist()
    {
        using var scene = new BirthFormScene(FormKind.Chinese);
        scene.SetDate(29, "Feb", 1900);
        scene.Host.Click(Next);
        scene.Host.Step();
        Assert.Equal([(28, 2, 1900)], scene.ChinesePage.Calls);
    }

    [Fact]
    public void The_Chinese_form_says_a_future_date_is_in_the_future_and_sends_nothing()
    {
        using var scene = new BirthFormScene(FormKind.Chinese);
        scene.SetDate(3, "Jan", 2024);
        scene.Host.Click(Next);
        scene.Host.Step();
        Assert.Empty(scene.ChinesePage.Calls);
        Assert.Equal(BirthFieldRules.FutureDate, scene.Host.ReadLabel(Form + "DateMessage"));
        scene.SetDate(1, "Jan", 2024);
        scene.Host.Step();
        Assert.False(scene.Host.IsShown(Form + "DateMessage"));
    }
}
