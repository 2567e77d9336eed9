/*
 * Drives the complete main scene by clicks on its menu and wheel, with scripted HTTP that holds
 * requests until a test answers them. SignUrls reads the recorded requests afresh at each call, so
 * tests compare counts before and after a step. Page finds a page by its component type, whether
 * the scene starts with a stored sign or with the first choice still open.
 */
using Orrery.App.Core;
using Orrery.App.Pages.Horoscopes;
using Orrery.App.Tests.Shell.Start;

namespace Orrery.App.Tests.Pages.Horoscopes;

/// The horoscope pages in the whole main scene: the first sign choice hands over to the personal
/// page, and the horoscopes page is reached through the menu and chosen on its wheel.
[Collection(AppGlobalsCollection.Name)]
public sealed class HoroscopeSceneTests
{
    /// <summary>
    /// Both "sun_sign_prediction/" and "horoscope_prediction/" contain this piece of path, so other
    /// requests of the scene stay out of the counts.
    /// </summary>
    private static List<string> SignUrls(MainSceneFixture scene) =>
        scene.App.Http.Requests.Select(r => r.Url).Where(u => u.Contains("_prediction/")).ToList();

    /// <summary>
    /// Single throws when the scene holds no such page or more than one.
    /// </summary>
    private static T Page<T>(MainSceneFixture scene) where T : SignHoroscopePage =>
        scene.Scene.GetComponentsInChildren<T>().Single();

    [Fact]
    public void A_stored_sign_opens_the_personal_page_at_start_with_one_fetch()
    {
        using var scene = new MainSceneFixture(storedSign: "Leo");
        scene.App.Deliver();
        var about = Page<AboutMeManager>(scene);
        Assert.True(about.Node.IsShownInTree);
        Assert.False(about.firstTimeChoiceSign!.IsShownInTree);
        // Today and tomorrow from each of the two daily paths, plus the month, make five; a second
        // fetch at start would give ten.
        Assert.Equal(5, SignUrls(scene).Count);
        Assert.All(SignUrls(scene), u => Assert.EndsWith("/Leo", u));
        Assert.Equal("LEO", about.signNameText!.Text);
    }

    [Fact]
    public void Confirming_the_first_choice_stores_the_sign_and_fills_the_personal_page()
    {
        using var scene = new MainSceneFixture();
        var about = Page<AboutMeManager>(scene);
        Assert.False(about.Node.IsShownInTree);
        scene.Host.Click(about.pickSignWheel!.nextButton!.Node.ToString());
        scene.App.Deliver();
        // The wheel was confirmed without being turned, so the catalogue's first sign is the
        // expected choice.
        var first = TestSigns.Catalogue.All[0].signName;
        Assert.Equal(first, scene.App.User.CurrentSign);
        Assert.True(about.Node.IsShownInTree);
        Assert.Contains(SignUrls(scene), u => u.EndsWith("/" + first));
        // Requests other than the sign ones may be held too; ByPath answers those with "{}".
        foreach (var request in scene.App.Http.Pending) scene.App.Http.Answer(request, HoroscopeAnswers.ByPath(new Uri(request.Url).AbsolutePath));
        scene.App.Deliver();
        Assert.Equal("Today in general.", about.tPrediction!.Text);
    }

    [Fact]
    public void The_horoscopes_page_fetches_on_its_wheel_and_the_back_button_brings_the_wheel_back()
    {
        using var scene = new MainSceneFixture(storedSign: "Leo");
        scene.App.Deliver();
        // The stored sign has already caused a fetch at start, so what the horoscopes page sends
        // is counted from here.
        var before = SignUrls(scene).Count;
        scene.Host.Click(scene.Menu.horoscopesButton!.Node.ToString());
        var horoscopes = Page<HoroscopesManager>(scene);
        Assert.True(horoscopes.datePickerPanel!.IsShownInTree);
        Assert.Equal(before, SignUrls(scene).Count);

        scene.Host.Click(horoscopes.pickSignWheel!.nextButton!.Node.ToString());
        scene.App.Deliver();
        var chosen = horoscopes.pickSignWheel.currentSign!.signName;
        Assert.Equal(5, SignUrls(scene).Count - before);
        // Requests are listed in the order they were sent: with five before, Skip leaves the sixth
        // to the tenth.
        Assert.All(SignUrls(scene).Skip(before), u => Assert.EndsWith("/" + chosen, u));
        Assert.Equal(chosen.ToUpperInvariant(), horoscopes.signNameText!.Text);
        Assert.False(horoscopes.datePickerPanel.IsShownInTree);
        Assert.Equal("Leo", scene.App.User.CurrentSign);

        scene.Host.Click(scene.Menu.backButton!.Node.ToString());
        Assert.True(horoscopes.datePickerPanel.IsShownInTree);
        Assert.False(scene.Menu.backButton.Node.IsShownSelf);
    }

    [Fact]
    public void Coming_back_to_the_horoscopes_page_through_the_menu_opens_its_wheel_again()
    {
        using var scene = new MainSceneFixture(storedSign: "Leo");
        scene.App.Deliver();
        scene.Host.Click(scene.Menu.horoscopesButton!.Node.ToString());
        var horoscopes = Page<HoroscopesManager>(scene);
        scene.Host.Click(horoscopes.pickSignWheel!.nextButton!.Node.ToString());
        scene.App.Deliver();
        // Makes sure the wheel is closed before leaving; otherwise the last checks would pass
        // without any reopening.
        Assert.False(horoscopes.datePickerPanel!.IsShownInTree);

        // The page is left through the menu and not with the back button, so only showing it again
        // can open the wheel.
        scene.Host.Click(scene.Menu.aboutMeButton!.Node.ToString());
        Assert.False(horoscopes.Node.IsShownInTree);
        scene.Host.Click(scene.Menu.horoscopesButton.Node.ToString());

        Assert.True(horoscopes.Node.IsShownInTree);
        Assert.True(horoscopes.datePickerPanel.IsShownInTree);
        Assert.False(scene.Menu.backButton!.Node.IsShownSelf);
    }
}
