/*
 * Runs the main scene from its start and checks which page comes up. Without a stored sign the
 * choice panel opens on its wheel, and confirming leads to the personal page; with a stored sign
 * that page opens directly. Each test builds its own MainSceneFixture, drives it by frames, clicks
 * and a drag, and reads the shown panels, Data.CurrentSign and the recorded requests.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Shell;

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
        Assert.Equal("Aries", Data.CurrentSign);
        Assert.Equal("ARIES", main.Host.ReadLabel(Choice + "/SignImagePanel/SignName"));

        // 560 units leftwards along the rim turn the wheel by about 64 degrees.
        var grip = main.Host.Get(Choice + "/Wheel").Transform.WorldCenter + new System.Numerics.Vector2(0, 380);
        // The turn takes the wheel from Aries past Taurus to Gemini: with twelve signs at 30
        // degrees each, 64 degrees lies nearest to two steps. A change of wheel size or drag
        // length changes the expected sign.
        main.Host.Drag(grip, grip + new System.Numerics.Vector2(-560, 0));
        main.Host.StepSeconds(2);
        main.Host.ClickText("NEXT");
        Assert.False(main.Host.IsShown(Choice));
        Assert.True(main.Host.IsShown(AboutMe));
        Assert.Equal("Gemini", Data.CurrentSign);
        // The request carries the chosen sign, so the page has loaded Gemini and not the initial
        // Aries.
        Assert.NotNull(main.App.Http.Last("/v1/horoscope_prediction/daily/Gemini"));
    }

    [Fact]
    public void With_a_stored_sign_the_personal_page_opens_at_once()
    {
        using var main = new MainSceneFixture(storedSign: "Virgo");
        // A single frame has to be enough here, so the choice panel must not appear even briefly.
        main.Host.Step();
        Assert.False(main.Host.IsShown(Choice));
        Assert.True(main.Host.IsShown(AboutMe));
        Assert.Contains(("Signs", "Sign: VIRGO"), main.Events.Sent);
        Assert.NotNull(main.App.Http.Last("/v1/horoscope_prediction/daily/Virgo"));
    }

    [Fact]
    public void While_the_choice_is_open_it_covers_whichever_page_the_menu_opens()
    {
        using var main = new MainSceneFixture();
        main.Host.Click(Orrery.App.Shell.LoadingController.MainSceneName + "/Menu/SettingsButton");
        Assert.True(main.Host.IsShown(MainSceneFixture.Pages + "SettingsPanel"));
        // Shown and clickable are separate checks: the settings page is open underneath, but the
        // choice panel takes the clicks.
        Assert.False(main.Host.CanClick(MainSceneFixture.Pages + "SettingsPanel/SettingsButtonsPanel/Card/PrivacyPolicyButton"));
    }
}
