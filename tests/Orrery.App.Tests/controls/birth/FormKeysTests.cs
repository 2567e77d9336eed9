using Orrery.App.Controls.Places;
using Orrery.App.Service.Records;
using Orrery.App.Service;
using Orrery.Engine.Input;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.Birth;

/// The birth form's keys: Enter presses Next unless a suggestion list is open, Enter with one suggestion chooses it,
/// and Ctrl+A selects a field's text to be typed over.
public sealed class FormKeysTests : IDisposable
{
    private readonly BirthFormScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Enter_in_a_time_field_presses_next()
    {
        _scene.SetDate(15, "Jul", 1990);
        _scene.ChoosePlace("Paris", "Paris, Île-de-France, France", 48.8566f, 2.3522f, "Europe/Paris");
        _scene.TypeInto(HourInput, "10");
        _scene.TypeInto(MinuteInput, "30");
        _scene.Host.PressKey(Key.Enter);
        Assert.Single(_scene.Chart.Calls);
        Assert.False(_scene.Host.IsShown("Scene/Form"));
    }

    [Fact]
    public void Enter_with_one_suggestion_chooses_it_and_with_several_presses_nothing()
    {
        _scene.TypeInto(HourInput, "10");
        _scene.TypeInto(MinuteInput, "30");
        _scene.TypeInto(PlaceInput, "Paris");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Paris, Île-de-France, France", "Paris, Texas, United States");
        _scene.Host.PressKey(Key.Enter);
        Assert.Empty(_scene.Requests(MapsClient.DetailsPath));
        Assert.Empty(_scene.Chart.Calls);

        _scene.Host.Type("!");
        _scene.AnswerSuggestions(_scene.Held(MapsClient.AutocompletePath), "Paris, Île-de-France, France");
        _scene.Host.PressKey(Key.Enter);
        Assert.Single(_scene.Requests(MapsClient.DetailsPath));
        Assert.Empty(_scene.Chart.Calls);
    }

    [Fact]
    public void Ctrl_A_in_the_place_field_lets_a_new_place_be_typed_over_the_old()
    {
        _scene.TypeInto(PlaceInput, "Lyon");
        _scene.Host.PressKey(Key.SelectAll);
        _scene.Host.Type("Nice");
        Assert.Equal("Nice", _scene.Entry.placeOfBirthInput!.Text);
    }

    [Fact]
    public void Tab_goes_day_month_year_hour_minute_place_and_round_and_up_down_move_the_focused_column()
    {
        var keys = _scene.Host.Get<App.Controls.DatePickerKeys>(Form + "DateField/DatePicker");
        var calendar = _scene.Entry.calendar!;
        _scene.Host.Step(3);
        _scene.Host.PressKey(Key.Tab);
        Assert.Equal(0, keys.Focused);
        _scene.Host.PressKey(Key.Down);
        _scene.Host.PressKey(Key.Down);
        _scene.Host.Step(2);
        Assert.Equal(3, calendar.Day);
        _scene.Host.PressKey(Key.Tab);
        _scene.Host.PressKey(Key.Down);
        _scene.Host.Step(2);
        Assert.Equal((1, 2), (keys.Focused, calendar.Month));
        _scene.Host.PressKey(Key.Tab);
        _scene.Host.PressKey(Key.Up);
        _scene.Host.Step(2);
        Assert.Equal((2, 1989), (keys.Focused, calendar.Year));

        _scene.Host.PressKey(Key.Tab);
        Assert.Equal(-1, keys.Focused);
        Assert.True(_scene.Entry.hoursInput!.IsFocused);
        _scene.Host.PressKey(Key.Tab);
        Assert.True(_scene.Entry.minutesInput!.IsFocused);
        _scene.Host.PressKey(Key.Tab);
        Assert.True(_scene.Entry.placeOfBirthInput!.IsFocused);
        _scene.Host.PressKey(Key.Tab);
        Assert.False(_scene.Entry.placeOfBirthInput.IsFocused);
        Assert.Equal(0, keys.Focused);
    }

    [Fact]
    public void Down_in_february_stops_at_its_last_day()
    {
        var keys = _scene.Host.Get<App.Controls.DatePickerKeys>(Form + "DateField/DatePicker");
        _scene.Entry.calendar!.SetDate(27, 2, 1990);
        _scene.Host.Step(3);
        keys.Focus(0);
        for (var i = 0; i < 4; i++) _scene.Host.PressKey(Key.Down);
        _scene.Host.Step(2);
        Assert.Equal(28, _scene.Entry.calendar.Day);
        Assert.Equal("28", _scene.Entry.calendar.days31Vert!.GetResults());
    }

    [Fact]
    public void The_clear_button_shows_while_the_place_holds_text_and_empties_it()
    {
        const string clear = PlaceInput + "/ClearButton";
        Assert.False(_scene.Host.IsShown(clear));
        _scene.TypeInto(PlaceInput, "Li");
        _scene.Host.Step();
        Assert.True(_scene.Host.IsShown(clear));
        _scene.Host.Click(clear);
        _scene.Host.Step();
        Assert.Equal("", _scene.Entry.placeOfBirthInput!.Text);
        Assert.True(_scene.Entry.placeOfBirthInput.IsFocused);
        Assert.False(_scene.Host.IsShown(clear));
    }
}
