/*
 * Starts the whole main scene with and without a stored sign and checks which page opens, what is
 * stored, which texts are fetched and which analytics events are sent. Each test builds its own
 * fixture, since the stored sign has to be in place before the scene is shown. Without a sign the
 * wheel waits for a confirmation, and only that stores the sign, sends the event and leads to the
 * personal page. With a sign the personal page opens directly.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Shell.Start;

/// The first sign choice when the main scene starts, with and without a stored sign.
[Collection(AppGlobalsCollection.Name)]
public sealed class FirstSignChoiceTests
{
    private const string Choice = MainSceneFixture.Pages + "FirstSignChoicePanel";
    private const string AboutMe = MainSceneFixture.Pages + "AboutMePanel";

    [Fact]
    public void A_first_run_opens_on_the_wheel_at_Aries_and_confirming_opens_the_personal_page_for_the_sign()
    {
        using var main = new MainSceneFixture();
        main.Host.StepSeconds(2);
        Assert.True(main.Host.IsShown(Choice));
        Assert.False(main.Host.IsShown(AboutMe));
        // The wheel already shows Aries, but that is only its starting position; nothing counts as
        // chosen yet.
        Assert.Equal("", main.App.User.CurrentSign);
        Assert.Equal("ARIES", main.Host.ReadLabel(Choice + "/SignImagePanel/SignName"));

        // 560 units leftwards along the rim turn the wheel by about 64 degrees.
        var grip = main.Host.Get(Choice + "/Wheel").Transform.WorldCenter + new System.Numerics.Vector2(0, 380);
        // Twelve signs around the wheel are 30 degrees apart, so a turn of about 64 degrees lies
        // nearest to two places, 60 degrees: from Aries past Taurus to Gemini. The two seconds
        // afterwards let the wheel settle before the sign is confirmed.
        main.Host.Drag(grip, grip + new System.Numerics.Vector2(-560, 0));
        main.Host.StepSeconds(2);
        main.Host.ClickText("NEXT");
        Assert.False(main.Host.IsShown(Choice));
        Assert.True(main.Host.IsShown(AboutMe));
        Assert.Equal("Gemini", main.App.User.CurrentSign);
        Assert.NotNull(main.App.Http.Last("/v1/horoscope_prediction/daily/Gemini"));
        // One fetch, for the confirmed sign only: no texts of the wheel's default can arrive under its name.
        Assert.Equal(5, main.App.Http.Requests.Count(r => r.Url.Contains("/v1/") && r.Url.EndsWith("/Gemini")));
        Assert.DoesNotContain(main.App.Http.Requests, r => r.Url.EndsWith("/Aries"));
        // The filtered list must equal a single entry, so a second event, or one for Aries from
        // the starting position, would fail.
        Assert.Equal([("Signs", "Sign: GEMINI")], main.Events.Sent.Where(e => e.Name == "Signs"));
    }

    [Fact]
    public void With_a_stored_sign_the_personal_page_opens_at_once()
    {
        using var main = new MainSceneFixture(storedSign: "Virgo");
        main.Host.Step();
        Assert.False(main.Host.IsShown(Choice));
        Assert.True(main.Host.IsShown(AboutMe));
        // A start with the sign stored confirms nothing: no sign event.
        Assert.DoesNotContain(main.Events.Sent, e => e.Name == "Signs");
        Assert.NotNull(main.App.Http.Last("/v1/horoscope_prediction/daily/Virgo"));
    }

    [Fact]
    public void Before_the_first_sign_the_menu_waits_and_the_confirm_shows_the_personal_page_alone()
    {
        using var main = new MainSceneFixture();
        // Both menu clicks must have no effect while the choice is open: the header keeps its text
        // and neither page appears.
        main.Host.Click(MainSceneFixture.PathOf("Menu/TarotCardButton"));
        main.Host.Click(MainSceneFixture.PathOf("Menu/SettingsButton"));
        Assert.Equal("ABOUT ME", main.Menu.headerText!.Text);
        Assert.True(main.Host.IsShown(Choice));
        Assert.False(main.Host.IsShown(MainSceneFixture.Pages + "TarotCardPanel"));
        Assert.False(main.Host.IsShown(MainSceneFixture.Pages + "SettingsPanel"));

        // The wheel has not been turned, so confirming takes its starting sign, Aries.
        main.Host.ClickText("NEXT");
        // Comparing the whole list of shown pages also proves that the choice panel has closed and
        // that no page from the earlier clicks appears late.
        Assert.Equal([AboutMe], ShownPages(main));
        Assert.Equal("Aries", main.App.User.CurrentSign);
        main.Host.Click(MainSceneFixture.PathOf("Menu/TarotCardButton"));
        Assert.Equal([MainSceneFixture.Pages + "TarotCardPanel"], ShownPages(main));
        Assert.Equal("TAROT CARD", main.Menu.headerText!.Text);
        main.Host.Click(MainSceneFixture.PathOf("Menu/AboutMeButton"));
        Assert.Equal([AboutMe], ShownPages(main));
    }

    [Fact]
    public void Until_the_confirm_no_sign_is_stored_so_a_restart_opens_the_choice_again()
    {
        using var main = new MainSceneFixture();
        main.Host.StepSeconds(1);
        // Looks for the key in the store itself, because a start-up decides by what was stored and
        // not by what the wheel shows.
        Assert.False(main.App.User.Store.HasKey("sign"));
        Assert.DoesNotContain(main.Events.Sent, e => e.Name == "Signs");
    }

    /// <summary>
    /// Collects the paths of the pages that are visible along with their ancestors, in the fixed
    /// order of the array. Full paths are returned so that results compare directly with the path
    /// constants.
    /// </summary>
    private static string[] ShownPages(MainSceneFixture main) =>
        new[] { main.Menu.aboutMePanel, main.Menu.horoscopePanel, main.Menu.compatibilityPanel, main.Menu.numerologyPanel,
                main.Menu.natalChartPanel, main.Menu.tarotCardPanel, main.Menu.chineseHoroscopesPanel, main.Menu.settingsPanel,
                main.Menu.firstSignChoicePanel }
            .Where(p => p!.IsShownInTree).Select(p => MainSceneFixture.Pages + p!.Name).ToArray();
}
