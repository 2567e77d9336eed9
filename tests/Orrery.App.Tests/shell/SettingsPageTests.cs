/*
 * Drives the settings page through the real main scene, using clicks and keys on nodes found by
 * path. A fixture with the stored sign Leo is built for each test, so the first sign choice does
 * not cover the page. The helpers open and leave the page through the menu, and the assertions
 * read the panels, stored data, sent events and opened addresses. Because ratings, the sign and
 * the change flag are static, the class belongs to the collection for application globals.
 */
using Orrery.App.Core;
using Orrery.App.Shell;
using Orrery.Engine.Backends;
using Orrery.Engine.Drawing;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Shell;

/// The settings page in the main scene: the address buttons, the rating panel and the sign change.
[Collection(AppGlobalsCollection.Name)]
public sealed class SettingsPageTests : IDisposable
{
    /// <summary>
    /// These prefixes end in a slash so that child names can be appended; a test that means the
    /// panel itself trims the slash off.
    /// </summary>
    private const string Page = MainSceneFixture.Pages + "SettingsPanel/";
    private const string Buttons = Page + "SettingsButtonsPanel/Card/";
    private const string Rating = Page + "EvaluateButtonsPanel/Card/";
    private readonly MainSceneFixture _main = new(storedSign: "Leo");

    public void Dispose() => _main.Dispose();

    private SettingPanel Panel => _main.Host.Get<SettingPanel>(Page.TrimEnd('/'));

    private void OpenSettings() => _main.Host.Click(LoadingController.MainSceneName + "/Menu/SettingsButton");

    private void LeaveSettings() => _main.Host.Click(LoadingController.MainSceneName + "/Menu/HoroscopesButton");

    private void OpenRating()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "RateAppButton");
    }

    /// <summary>
    /// Counts the lit stars from the left up to the first unlit one: lit, lit, empty, lit, empty
    /// gives 2. The first check rejects any third colour, which would otherwise pass for an unlit
    /// star.
    /// </summary>
    private int LitStars()
    {
        var panel = Panel;
        Assert.All(panel.stars, s => Assert.True(s.Color == panel.toggledStarColor || s.Color == panel.emptyStarColor));
        return panel.stars.TakeWhile(s => s.Color == panel.toggledStarColor).Count();
    }

    /// <summary>
    /// Filters by name but keeps the sending order, so tests can assert sequences without listing
    /// unrelated events.
    /// </summary>
    private IEnumerable<(string, string)> Sent(params string[] names) => _main.Events.Sent.Where(e => names.Contains(e.Name));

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
        // Escape goes back one level, from the rating panel to the buttons, and does not leave the
        // settings page. At that top level the header's back button is hidden.
        _main.Host.PressKey(Key.Escape);
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Rating.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(LoadingController.MainSceneName + "/Header/BackButton"));
    }

    [Fact]
    public void A_fresh_installation_shows_four_lit_stars_and_an_enabled_rate_us_button()
    {
        OpenRating();
        // Four stars are lit before anything has been rated; this is a display default and not a
        // stored rating.
        Assert.Equal(4, LitStars());
        Assert.True(Panel.rateUsButton!.IsInteractable);
        Assert.Equal(Panel.enabledButtonTextColor, _main.Host.Get<Label>(Rating + "RateUsButton/Text").Color);
    }

    [Fact]
    public void Tapping_star_2_stores_it_opens_the_store_listing_and_the_page_shows_two_stars_when_reopened()
    {
        OpenRating();
        _main.Host.Click(Rating + "Star2");
        Assert.Equal(2, LitStars());
        Assert.Equal(2, Data.StarsRated);
        // The whole list is compared, so the tap must open exactly one address, the store listing.
        Assert.Equal(["https://store.example/orrery"], _main.Opened);
        // Leaving and reopening makes the page show the rating again, which proves it survives the
        // visit.
        LeaveSettings();
        OpenRating();
        Assert.Equal(2, LitStars());
    }

    [Fact]
    public void Rate_us_without_a_star_reports_0_opens_the_reply_page_and_shows_the_stored_rating()
    {
        OpenRating();
        _main.Host.Click(Rating + "RateUsButton");
        // The report says 0 although four stars are lit, because the lit default does not count as
        // a tap.
        Assert.Equal([("Leave Reply Button", "Reply Clicked Rated 0")], Sent("Leave Reply Button"));
        Assert.Equal(["https://orrery.example/reply"], _main.Opened);
        Assert.Equal(4, LitStars());
    }

    [Fact]
    public void Leaving_sends_the_last_tapped_rating_every_time_and_nothing_before_any_tap()
    {
        OpenRating();
        LeaveSettings();
        // The first visit ends without a tap and must send neither event.
        Assert.Empty(Sent("Stars", "fb_mobile_rate"));
        OpenRating();
        _main.Host.Click(Rating + "Star5");
        LeaveSettings();
        OpenSettings();
        LeaveSettings();
        // One tap followed by two departures gives two pairs. The second pair comes from a visit
        // without any tap, and within each pair fb_mobile_rate precedes Stars.
        Assert.Equal(
            [("fb_mobile_rate", "Rated 5"), ("Stars", "Rated 5"), ("fb_mobile_rate", "Rated 5"), ("Stars", "Rated 5")],
            Sent("Stars", "fb_mobile_rate"));
    }

    [Fact]
    public void The_address_buttons_open_their_configured_addresses_and_an_empty_one_opens_nothing()
    {
        // Emptied before the click, so the terms button has no address. Three clicks then leave
        // two opened addresses, in click order.
        Defines.termsOfUseUrl = "";
        OpenSettings();
        _main.Host.Click(Buttons + "PrivacyPolicyButton");
        _main.Host.Click(Buttons + "TermsOfUseButton");
        _main.Host.Click(Buttons + "OtherAppsButton");
        Assert.Equal(["https://orrery.example/privacy", "https://store.example/developer"], _main.Opened);
    }

    [Fact]
    public void Changing_the_sign_raises_the_flag_waits_on_a_set_sign_wheel_and_stores_the_new_sign_in_place()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        Assert.True(SettingsManager.isChangeForSettings);
        Assert.Equal("SET SIGN", _main.Host.ReadLabel(Page + "ChangeMySignPanel/NextButton/Text"));
        // The panel must wait for a confirmation, so it is still open after further frames.
        _main.Host.Step(2);
        Assert.True(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        // One step leads to Taurus, the neighbour of Aries. The wheel therefore starts at Aries
        // and not at the stored Leo, whose neighbours are Cancer and Virgo.
        _main.Host.PressKey(Key.Right);
        _main.Host.ClickText("SET SIGN");
        Assert.Equal("Taurus", Data.CurrentSign);
        Assert.False(SettingsManager.isChangeForSettings);
        Assert.False(_main.Host.IsShown(Page + "ChangeMySignPanel"));
        // Confirming closes only the sign panel; the settings page stays open around it.
        Assert.True(_main.Host.IsShown(Page.TrimEnd('/')));
        Assert.Contains(("Signs", "Sign: TAURUS"), _main.Events.Sent);
        Assert.NotNull(_main.App.Http.Last("/v1/horoscope_prediction/daily/Taurus"));
    }

    [Fact]
    public void Leaving_the_sign_change_without_confirming_keeps_the_flag()
    {
        OpenSettings();
        _main.Host.Click(Buttons + "ChangeMySignButton");
        LeaveSettings();
        // Only a confirmation lowers the flag in these tests. Code that reads it must expect it to
        // remain set after the user has walked away.
        Assert.True(SettingsManager.isChangeForSettings);
        Assert.Equal("Leo", Data.CurrentSign);
    }
}
