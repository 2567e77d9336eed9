using Orrery.App.Controls;
using Orrery.App.Core.Birth;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.Birth;

/// Clock changes at the birth place on the form: a time skipped when the clocks went forward gets a note saying
/// how it is read; a time that came twice when they went back offers both readings, the first by default.
public sealed class ClockChangeFormTests : IDisposable
{
    private readonly BirthFormScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private void Munich(int day, string month, string hour, string minute)
    {
        _scene.SetDate(day, month, 1985);
        _scene.TypeInto(HourInput, hour);
        _scene.TypeInto(MinuteInput, minute);
        _scene.ChoosePlace("Munich", "Munich, Bavaria, Germany", 48.1374f, 11.5755f, "Europe/Berlin");
        _scene.Host.Step();
    }

    [Fact]
    public void A_time_the_clocks_skipped_is_noted_under_the_place_and_read_after_the_change()
    {
        Munich(31, "Mar", "02", "30");

        Assert.Equal("02:30 did not exist in Munich on 31 March 1985: the clocks went forward. Read as 03:30 (UTC+02:00).",
            _scene.Host.ReadLabel(Form + "ZoneLine"));
        Assert.False(_scene.Host.IsShown(Form + "Readings"));
        _scene.Host.Click(Next);
        var call = Assert.Single(_scene.Chart.Calls);
        Assert.Equal((2, 30, 1f), (call.Hour, call.Min, call.Tzone));
    }

    [Fact]
    public void A_time_that_came_twice_offers_both_readings_and_the_first_is_the_default()
    {
        Munich(29, "Sep", "02", "30");

        Assert.Equal("02:30 came twice in Munich on 29 September 1985:", _scene.Host.ReadLabel(Form + "ZoneLine"));
        Assert.True(_scene.Host.IsShown(Form + "Readings"));
        Assert.Equal(("First \u00B7 UTC+02:00", "Second \u00B7 UTC+01:00"),
            (_scene.Host.ReadLabel(Form + "Readings/First/Text"), _scene.Host.ReadLabel(Form + "Readings/Second/Text")));
        _scene.Host.Click(Next);
        Assert.Equal(2f, _scene.Chart.Calls[^1].Tzone);

        _scene.Host.Click("Scene/Back");
        _scene.Host.Click(Form + "Readings/Second");
        _scene.Host.Click(Next);
        Assert.Equal(1f, _scene.Chart.Calls[^1].Tzone);
        Assert.Equal(RepeatedTimeReading.Later, _scene.Chart.Births[^1].Reading);
    }

    [Fact]
    public void An_ordinary_time_keeps_todays_line_and_offset()
    {
        Munich(29, "Sep", "04", "30");
        Assert.Equal("Europe/Berlin \u00B7 UTC+01:00 at birth", _scene.Host.ReadLabel(Form + "ZoneLine"));
        Assert.False(_scene.Host.IsShown(Form + "Readings"));
    }
}
