/*
 * Tests the parts of the personal page that depend on the clock: the check for a new day, the
 * colour change of today's labels and the opening roll. The fixture's clock starts ten seconds
 * before midnight UTC and moves only as the host is stepped. The constructor stores a sign but
 * does not show the page, so each test chooses when the timers start.
 */
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// The personal page's clock-driven behaviour: the day-change check and the text colour routine.
public sealed class AboutMeTimingTests : IDisposable
{
    private static readonly DateTime LateEvening = new(2026, 12, 22, 23, 59, 50, DateTimeKind.Utc);

    private readonly HoroscopePageFixture _page = new(utcStart: LateEvening);
    private readonly Node _root;
    private readonly AboutMeManager _about;

    public AboutMeTimingTests()
    {
        _root = _page.Add(AboutMeLayout.Build());
        _about = _root.GetComponent<AboutMeManager>()!;
        _page.App.User.CurrentSign = "Leo";
    }

    public void Dispose() => _page.Dispose();

    [Fact]
    public void A_new_utc_day_brings_one_fetch_within_three_seconds_however_often_the_page_was_shown()
    {
        // Three extra showings come before the last one, so a day check left running by an earlier
        // showing would add its own fetch after midnight.
        for (var i = 0; i < 3; i++)
        {
            _root.Show();
            _root.Hide();
        }
        _root.Show();
        Assert.Equal("12/22/2026", _page.App.User.CurrentDate);
        var shownFetches = _page.SignRequests.Count;
        // The clock now reads 23:59:59.5, still the old day, so nothing new may be sent.
        _page.Host.StepSeconds(9.5);
        Assert.Equal(shownFetches, _page.SignRequests.Count);
        // This reaches 00:00:02.6 of the next day. One fetch adds five requests; two checks firing
        // would add ten.
        _page.Host.StepSeconds(3.1);
        _page.App.Deliver();
        Assert.Equal(shownFetches + 5, _page.SignRequests.Count);
        Assert.Equal("12/23/2026", _page.App.User.CurrentDate);
        _page.Host.StepSeconds(9);
        Assert.Equal(shownFetches + 5, _page.SignRequests.Count);
    }

    [Fact]
    public void A_stored_date_in_another_text_form_counts_as_a_new_day()
    {
        _root.Show();
        // Set after showing, because showing stores the date itself. It names the same day, so the
        // second fetch proves that the stored text is compared and not the day it means.
        _page.App.User.CurrentDate = "2026-12-22";
        _page.Host.StepSeconds(3);
        _page.App.Deliver();
        Assert.Equal(10, _page.SignRequests.Count);
        Assert.Equal("12/22/2026", _page.App.User.CurrentDate);
    }

    [Fact]
    public void The_today_labels_start_white_and_take_ten_steps_towards_the_little_letters_colour()
    {
        var today = new[] { _about.tPrediction, _about.tHealth, _about.tLuck };
        // Black is set first, so the white seen after showing must come from the page. The label
        // for tomorrow serves as the control that is not to change.
        foreach (var label in today) label!.Color = Color.Black;
        var tomorrowBefore = _about.twPrediction!.Color;
        _root.Show();
        Assert.All(today, l => Assert.Equal(Color.White, l!.Color));

        var changes = new List<(double Seconds, Color Color)>();
        var last = Color.White;
        // At 0.02 s a frame this covers 3 s, well past the last step, and only frames in which the
        // colour differs from the one before are recorded.
        for (var frame = 1; frame <= 150; frame++)
        {
            _page.Host.Step();
            if (_about.tPrediction!.Color == last) continue;
            last = _about.tPrediction.Color;
            changes.Add((frame * 0.02, last));
        }
        // The step at 0 (after 11/15 s and one more tenth) is white again; the other nine follow 0.1 s apart.
        var t = 0f;
        var expected = new List<Color>();
        // The factor is summed in floats, which can differ in the last digits from step * 0.1f,
        // and the colours are compared for equality. It ends near 0.9, so the last colour stops
        // short of the target.
        for (var step = 0; step < 10; step++, t += 0.1f) expected.Add(Color.Lerp(Color.White, AppStyle.LittleLettersColor, t));
        Assert.Equal(expected.Skip(1), changes.Select(c => c.Color));
        // The first visible change is due at 11/15 + 0.1 + 0.1 = 0.9333 s and the last one eight
        // tenths later, at 1.7333 s; the upper bounds allow a little over one frame.
        Assert.InRange(changes[0].Seconds, 0.9333, 0.96);
        Assert.InRange(changes[^1].Seconds, 1.7333, 1.76);
        Assert.All(today, l => Assert.Equal(expected[^1], l!.Color));
        Assert.Equal(tomorrowBefore, _about.twPrediction.Color);
    }

    [Fact]
    public void Showing_plays_the_opening_roll_and_hides_the_back_button()
    {
        var back = _page.AddMenuBackButton();
        // Lending the button makes it visible, so the check after showing proves that the page hid
        // it.
        _page.App.Navigation.LendBackButton(() => { });
        Assert.True(back.IsShownSelf);
        _root.Show();
        Assert.False(back.IsShownSelf);
        var player = _about.scrollViewRect!.Node.GetComponent<Engine.Motion.AnimationPlayer>()!;
        Assert.Equal(AboutMeManager.OpeningAnimation, player.CurrentClip);
        // Read before any frame has run, so this is where the roll begins; after the roll's length
        // the block must stand higher.
        var rest = _about.scrollViewRect.Node.Position;
        _page.Host.StepSeconds(HoroscopePageLayout.RollSeconds + 0.1);
        Assert.True(_about.scrollViewRect.Node.Position.Y > rest.Y, "the block rolls up into place");
    }
}
