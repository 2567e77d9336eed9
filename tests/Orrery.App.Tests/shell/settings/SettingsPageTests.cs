/*
 * Walks the settings page as a user would: open it from the menu, press a button, then check which
 * panel is shown, what the user data holds and what left the app. The fixture records opened
 * addresses in Opened and sent events in Events.Sent, so the tests can compare both as lists.
 * Tests about missing addresses replace App.Config with a changed copy before they open the page.
 * The rating panel, the documents and the sign change each replace the button list and give it
 * back through the back button or Escape.
 */
using Orrery.App.Core;
using Orrery.App.Shell.Settings;
using Orrery.App.Shell.Settings.Rating;
using Orrery.App.Shell.Start;
using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Shell.Settings;

/// The settings page in the main scene: the address buttons, the rating panel and the sign change.
[Collection(AppGlobalsCollection.Name)]
public sealed class SettingsPageTests : IDisposable
{
    private const string Page = MainSceneFixture.Pages + "SettingsPanel/";
    private const string Buttons = Page + "SettingsButtonsPanel/Card/";
    private const string Rating = Page + "EvaluateButtonsPanel/Card/";
    private readonly MainSceneFixture _main = new(storedSign: "Leo");

    public void Dispose() => _main.Dispose();

    private SettingPanel Panel => _main.Host.Get<SettingPanel>(Page.TrimEnd('/'));

    private void OpenSettings() => _main.Host.Click(LoadingController.MainSceneName + "/Menu/SettingsButton");

    /// <summary>
    /// Horoscopes stands for any other page here: going there closes Settings, and that closing is
    /// what reports a new rating.
    /// </summary>
    private void LeaveSettings() => _main.Host.Click(LoadingController.MainSceneName + "/Menu/HoroscopesButton");

    private void OpenRating()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "RateAppButton");
    }

    /// <summary>
    /// Counts from the first star and stops at the first empty one, so lit, lit, empty, lit would
    /// give 2. The check before it fails on a star that has neither of the two colours.
    /// </summary>
    private int LitStars()
    {
        var panel = Panel;
        Assert.All(panel.stars, s => Assert.True(s.Color == panel.toggledStarColor || s.Color == panel.emptyStarColor));
        return panel.stars.TakeWhile(s => s.Color == panel.toggledStarColor).Count();
    }

    /// <summary>
    /// Filters by name because the scene sends other events too, such as those for signs. The order
    /// of sending is kept, so comparisons with a list check it as well.
    /// </summary>
    private IEnumerable<(string, string)> Sent(params string[] names) => _main.Events.Sent.Where(e => names.Contains(e.Name));

    [Fact]
    public void Reduce_motion_holds_the_stars_still_is_stored_and_a_second_tap_lets_them_move_again()
    {
        OpenSettings();
        var motion = _main.Host.Get<MotionSwitch>(Buttons + "ReduceMotionSwitch");
        Assert.Equal(MotionSwitch.TrackOff, motion.track!.Color);

        _main.Host.Click(Buttons + "ReduceMotionSwitch");
        Assert.True(_main.App.User.IsMotionReduced);
        // Read by its literal key, so a renamed key, which would no longer find a choice stored
        // earlier, fails here.
        Assert.Equal(1, _main.App.User.Store.GetInt("reduceMotion", 0));
        Assert.True(_main.Host.Loop.Decoration.IsStillAlways);
        Assert.Equal(AppStyle.Bronze, motion.track.Color);
        // The knob's offset is measured from the middle of the track: plus KnobTravel is on, minus
        // KnobTravel is off.
        Assert.Equal(MotionSwitch.KnobTravel, motion.knob!.Position.X);

        _main.Host.Click(Buttons + "ReduceMotionSwitch");
        Assert.False(_main.App.User.IsMotionReduced);
        Assert.False(_main.Host.Loop.Decoration.IsStillAlways);
        Assert.Equal(-MotionSwitch.KnobTravel, motion.knob.Position.X);
    }

    [Fact]
    public void A_stored_reduce_motion_is_applied_when_the_scene_starts_and_shown_on_the_switch()
    {
        _main.App.User.IsMotionReduced = true;
        // The choice is already in the user data when this component joins the scene, so the still
        // decoration after the next step comes from applying the stored value and not from a tap
        // on the switch.
        _main.Scene.Children.Add(new Orrery.Engine.Tree.Node("Preference")).AddComponent(new MotionPreference());
        _main.Host.Step();
        Assert.True(_main.Host.Loop.Decoration.IsStillAlways);
        OpenSettings();
        Assert.Equal(AppStyle.Bronze, _main.Host.Get<MotionSwitch>(Buttons + "ReduceMotionSwitch").track!.Color);
    }

    [Fact]
    public void The_credits_card_shows_the_version_of_the_build()
    {
        OpenSettings();
        Assert.Equal(AppVersion.Caption, _main.Host.ReadLabel(Page + "SettingsButtonsPanel/Credits/Version"));
    }

    [Fact]
    public void The_page_opens_on_its_buttons_and_the_rating_panel_swaps_in_with_a_way_back()
    {
        OpenSettings();
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Rating.TrimEnd('/')));
        _main.Host.Click(Buttons + "RateAppButton");
        Assert.True(_main.Host.IsShown(Rating.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Buttons.TrimEnd('/')));
        _main.Host.PressKey(Key.Escape);
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Rating.TrimEnd('/')));
        // Back on the button list there is nothing left to return to, so the header's back button
        // must be gone as well.
        Assert.False(_main.Host.IsShown(LoadingController.MainSceneName + "/Header/BackButton"));
    }

    [Fact]
    public void A_fresh_installation_shows_no_lit_star_and_an_enabled_rate_us_button()
    {
        OpenRating();
        Assert.Equal(0, LitStars());
        Assert.True(Panel.rateUsButton!.IsInteractable);
        // The caption colour is compared with the panel's own enabled colour, so the button must
        // look usable as well as be usable.
        Assert.Equal(Panel.enabledButtonTextColor, _main.Host.Get<Label>(Rating + "RateUsButton/Text").Color);
    }

    [Fact]
    public void Tapping_star_2_stores_it_opens_the_store_listing_and_the_page_shows_two_stars_when_reopened()
    {
        OpenRating();
        _main.Host.Click(Rating + "Star2");
        Assert.Equal(2, LitStars());
        Assert.Equal(2, _main.App.User.StarsRated);
        // One tap both stores the rating and opens the listing; the whole list is compared, so a
        // second opening would fail.
        Assert.Equal(["https://store.example/orrery"], _main.Opened);
        // Leaving and returning makes the panel take its stars from the stored rating again.
        LeaveSettings();
        OpenRating();
        Assert.Equal(2, LitStars());
    }

    [Fact]
    public void Rate_us_without_a_star_reports_0_opens_the_reply_page_and_shows_the_stored_rating()
    {
        OpenRating();
        _main.Host.Click(Rating + "RateUsButton");
        Assert.Equal([("Leave Reply Button", "Reply Clicked Rated 0")], Sent("Leave Reply Button"));
        // The button leads to the reply page and not to the store listing, which is where a star
        // leads.
        Assert.Equal(["https://orrery.example/reply"], _main.Opened);
        Assert.Equal(0, LitStars());
    }

    [Fact]
    public void A_rating_is_reported_once_when_the_page_closes_after_it_and_never_again()
    {
        OpenRating();
        // First round without a star: closing the page has no rating to report, so nothing may be
        // sent.
        LeaveSettings();
        Assert.Empty(Sent("Stars", "fb_mobile_rate"));
        OpenRating();
        _main.Host.Click(Rating + "Star5");
        LeaveSettings();
        // Two more rounds of opening and closing after the report; neither may send the rating
        // again.
        OpenSettings();
        LeaveSettings();
        OpenSettings();
        LeaveSettings();
        // One rating makes two events under different names, in this order.
        Assert.Equal([("fb_mobile_rate", "Rated 5"), ("Stars", "Rated 5")], Sent("Stars", "fb_mobile_rate"));
    }

    [Fact]
    public void The_address_buttons_open_their_configured_addresses_and_an_empty_one_opens_nothing()
    {
        _main.App.Config = _main.App.Config with { OtherAppsUrl = "" };
        OpenSettings();
        _main.Host.Click(Buttons + "PrivacyPolicyButton");
        _main.Host.Click(Buttons + "TermsOfUseButton");
        // The third press must leave no trace: the list below holds the two configured addresses,
        // without an empty entry for this one.
        _main.Host.Click(Buttons + "OtherAppsButton");
        Assert.Equal(["https://orrery.example/privacy", "https://orrery.example/terms"], _main.Opened);
    }

    [Fact]
    public void Without_a_store_listing_a_star_is_kept_here_with_thanks_and_no_word_of_a_missing_link()
    {
        _main.App.Config = _main.App.Config with { StoreListingUrl = "" };
        OpenRating();
        _main.Host.Click(Rating + "Star4");
        // The rating does not depend on the listing: it is stored although there is no address to
        // open.
        Assert.Equal(4, _main.App.User.StarsRated);
        Assert.Empty(_main.Opened);
        Assert.True(_main.Host.IsShown(Page + "Notice"));
        Assert.Equal(SettingsManager.ThanksNotice, _main.Host.ReadLabel(Page + "Notice/Text"));
        // The reply button is a live choice and looks it: bronze, with a light caption.
        Assert.Equal(AppStyle.Bronze, _main.Host.Get<Image>(Rating + "RateUsButton").Color);
        Assert.Equal(AppStyle.Starlight, _main.Host.Get<Label>(Rating + "RateUsButton/Text").Color);
    }

    [Theory]
    [InlineData("PrivacyPolicyButton", "Privacy policy")]
    [InlineData("TermsOfUseButton", "Terms of use")]
    public void Without_an_address_the_policy_and_the_terms_are_read_here_from_the_shipped_text(string button, string heading)
    {
        _main.App.Config = _main.App.Config with { PrivacyPolicyUrl = "", TermsOfUseUrl = "" };
        OpenSettings();
        _main.Host.Click(Buttons + button);
        Assert.Empty(_main.Opened);
        Assert.False(_main.Host.IsShown(Page + "Notice"));
        // The document is built below the scroll view's content, with its heading and its body as
        // separate labels.
        var document = Page + "DocumentPanel/ScrollView/Content/Document/";
        Assert.True(_main.Host.IsShown(document.TrimEnd('/')));
        Assert.Equal(heading, _main.Host.ReadLabel(document + "Header"));
        // A lower bound on the length shows that a full text was loaded, while its wording can be
        // edited without touching this test.
        Assert.True(_main.Host.ReadLabel(document + "Text").Length > 600);

        _main.Host.Click(LoadingController.MainSceneName + "/Header/BackButton");
        Assert.False(_main.Host.IsShown(Page + "DocumentPanel"));
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
    }

    [Fact]
    public void A_button_without_an_address_says_so_for_a_moment_instead_of_doing_nothing()
    {
        // Two addresses are emptied because two buttons are pressed: other apps on the list, and
        // later the reply button on the rating panel.
        _main.App.Config = _main.App.Config with { OtherAppsUrl = "", RateAppUrl = "" };
        OpenSettings();
        Assert.False(_main.Host.IsShown(Page + "Notice"));
        _main.Host.Click(Buttons + "OtherAppsButton");
        Assert.True(_main.Host.IsShown(Page + "Notice"));
        Assert.Equal(SettingsManager.NoAddressNotice, _main.Host.ReadLabel(Page + "Notice/Text"));
        // The first notice must have gone before the second press, or the later check could pass
        // on the old one.
        _main.Host.StepSeconds(SettingsManager.NoticeSeconds + 0.1);
        Assert.False(_main.Host.IsShown(Page + "Notice"));
        _main.Host.Click(Buttons + "RateAppButton");
        _main.Host.Click(Rating + "RateUsButton");
        Assert.True(_main.Host.IsShown(Page + "Notice"));
        Assert.Empty(_main.Opened);
    }

    [Fact]
    public void Changing_the_sign_raises_the_flag_opens_on_the_stored_sign_and_stores_the_new_sign_in_place()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        // Raised by the press on the button and lowered again when the new sign is confirmed, as
        // checked further down.
        Assert.True(_main.App.Navigation.IsSignChangeFromSettings);
        Assert.Equal("SET SIGN", _main.Host.ReadLabel(Page + "ChangeMySignPanel/NextButton/Text"));
        _main.Host.Step(2);
        Assert.True(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        Assert.Equal("Leo", ChangeWheel.currentSign!.Name);
        // One key press moves the wheel on by one sign, from Leo to Virgo.
        _main.Host.PressKey(Key.Right);
        _main.Host.ClickText("SET SIGN");
        Assert.Equal("Virgo", _main.App.User.CurrentSign);
        Assert.False(_main.App.Navigation.IsSignChangeFromSettings);
        Assert.False(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        Assert.True(_main.Host.IsShown(Page.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(LoadingController.MainSceneName + "/Header/BackButton"));
        // The event carries the sign's name in upper case, while the user data keeps it as Virgo.
        Assert.Contains(("Signs", "Sign: VIRGO"), _main.Events.Sent);
        // Confirming also asks the server for the new sign's daily prediction, so the pages do not
        // stay on Leo.
        Assert.NotNull(_main.App.Http.Last("/v1/horoscope_prediction/daily/Virgo"));
    }

    [Fact]
    public void Set_sign_pressed_at_once_keeps_the_stored_sign_and_birth_date()
    {
        (_main.App.User.BirthDay, _main.App.User.BirthMonth, _main.App.User.BirthYear, _main.App.User.IsBirthSaved) = (12, 8, 1990, true);
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        _main.Host.Step(2);
        _main.Host.Click(Page + "ChangeMySignPanel/DatePickButton");
        _main.Host.Step(3);
        var calendar = ChangeWheel.datePickCalendar!;
        // The calendar opens on the stored date. The 12th of August lies in Leo, so confirming it
        // in date mode gives the sign already stored, and the test can expect both to be
        // unchanged.
        Assert.Equal((12, 8, 1990), (calendar.Day, calendar.Month, calendar.Year));
        _main.Host.ClickText("SET SIGN");
        Assert.Equal("Leo", _main.App.User.CurrentSign);
        Assert.Equal((12, 8, 1990, true), (_main.App.User.BirthDay, _main.App.User.BirthMonth, _main.App.User.BirthYear, _main.App.User.IsBirthSaved));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_button_or_Escape_leaves_the_sign_change_with_nothing_changed(bool byEscape)
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        // Moves the wheel off Leo without confirming, so that there is a choice to throw away.
        _main.Host.PressKey(Key.Right);
        if (byEscape) _main.Host.PressKey(Key.Escape);
        else _main.Host.Click(LoadingController.MainSceneName + "/Header/BackButton");
        Assert.False(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.Equal("Leo", _main.App.User.CurrentSign);
        // Events for Leo itself are allowed; only one for another sign would show that the
        // abandoned choice had been taken over.
        Assert.DoesNotContain(_main.Events.Sent, e => e.Name == "Signs" && e.ContentId != "Sign: LEO");
    }

    [Fact]
    public void By_birth_date_toggles_back_to_the_wheel_by_its_button_and_by_Escape()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        var button = Page + "ChangeMySignPanel/DatePickButton";
        _main.Host.Click(button);
        Assert.True(ChangeWheel.isDateChanging);
        Assert.Equal(App.Controls.SignWheel.WheelModeCaption, _main.Host.ReadLabel(button + "/Text"));
        _main.Host.Click(button);
        Assert.False(ChangeWheel.isDateChanging);
        Assert.True(_main.Host.IsShown(Page + "ChangeMySignPanel/SignImagePanel"));
        // The position is in degrees, 30 for each of the twelve signs. The remainder wraps the
        // last sign to the first: 330 + 30 gives 0. The comparison also shows that the arrow keys
        // work again after date mode.
        var picked = ChangeWheel.currentSignPos;
        _main.Host.PressKey(Key.Right);
        Assert.Equal((picked + 30) % 360, ChangeWheel.currentSignPos);

        _main.Host.Click(button);
        // Escape undoes one level at a time: in date mode it returns to the wheel, and only
        // outside it does it leave the panel.
        _main.Host.PressKey(Key.Escape);
        Assert.False(ChangeWheel.isDateChanging);
        Assert.True(_main.Host.IsShown(Page + "ChangeMySignPanel"), "Escape left date mode only");
        Assert.Equal(App.Controls.SignWheel.DateModeCaption, _main.Host.ReadLabel(button + "/Text"));
    }

    [Fact]
    public void Leaving_the_sign_change_without_confirming_keeps_the_flag_and_the_page_reopens_on_its_buttons()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        LeaveSettings();
        // Leaving through the menu does not lower the flag, unlike confirming a sign; code that
        // reads it must expect it to be still raised on other pages.
        Assert.True(_main.App.Navigation.IsSignChangeFromSettings);
        Assert.Equal("Leo", _main.App.User.CurrentSign);
        OpenSettings();
        Assert.False(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        // Asks whether the button can really be clicked, which also rules out a leftover panel
        // lying over the list.
        Assert.True(_main.Host.CanClick(Buttons + "ChangeMySignButton"));
    }

    /// <summary>
    /// Looked up at each use, and usable only while the scene has the wheel at this path, on the
    /// sign change panel itself.
    /// </summary>
    private App.Controls.SignWheel ChangeWheel => _main.Host.Get<App.Controls.SignWheel>(Page + "ChangeMySignPanel");
}
