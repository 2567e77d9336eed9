/*
 * Drives the menu of the real main scene by pointer and key, then checks the pages, colours and
 * back button it leaves behind. Each test has its own MainSceneFixture with Leo stored; first-run
 * tests swap it for one without a sign before they touch the menu. The three table-order helpers
 * list pages, buttons and images by the same index, so one number names an entry in all of them.
 * The second class wires a menu by hand on an AppHarness, to reach an entry that has no caption.
 */
using Orrery.App.Shell.Menu;
using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Drawing;
using Orrery.Engine.Input;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Shell.Menu;

/// The menu in the real main scene: its state after creation, a press on each entry through the
/// pointer, and the back button's one action.
[Collection(AppGlobalsCollection.Name)]
public sealed class MenuManagerTests : IDisposable
{
    /// <summary>
    /// Spelled out in numbers, so unlike MarkedCaption it does not follow a change of the app's
    /// style constants.
    /// </summary>
    private static readonly Color Bronze = new(159 / 255f, 113 / 255f, 70 / 255f, 1f);
    private static readonly Color MarkedCaption = Orrery.App.Core.AppStyle.BronzeLight;
    /// <summary>
    /// White at 40 percent opacity, expected on both the caption and the image of an entry that
    /// cannot be used before a sign is chosen.
    /// </summary>
    private static readonly Color Waiting = new(1, 1, 1, 0.4f);
    // A user whose sign is stored, so the menu works; a test of the first run starts over without one.
    private MainSceneFixture _main = new(storedSign: "Leo");

    public void Dispose() => _main.Dispose();

    /// <summary>
    /// Call this before keeping anything from Menu or Host: nodes taken earlier belong to the scene
    /// disposed here. Dispose later releases only the replacement.
    /// </summary>
    private void StartFirstRun()
    {
        _main.Dispose();
        _main = new MainSceneFixture();
    }

    /// <summary>
    /// Read from the fixture at each use, so it follows StartFirstRun to the new scene.
    /// </summary>
    private MenuManager Menu => _main.Menu;

    /// <summary>
    /// Index 0 is About Me and index 7 is Settings. The order must match the index column of the
    /// entry theory and the other two lists, or marks are checked against the wrong page.
    /// </summary>
    private Node?[] PagesInTableOrder() =>
    [
        Menu.aboutMePanel, Menu.horoscopePanel, Menu.compatibilityPanel, Menu.numerologyPanel,
        Menu.natalChartPanel, Menu.tarotCardPanel, Menu.chineseHoroscopesPanel, Menu.settingsPanel,
    ];

    private Button?[] ButtonsInTableOrder() =>
    [
        Menu.aboutMeButton, Menu.horoscopesButton, Menu.compatibilityButton, Menu.numerologyButton,
        Menu.natalChartButton, Menu.tarotCardButton, Menu.chineseHoroscopesButton, Menu.settingsButton,
    ];

    /// <summary>
    /// Seven images against eight buttons, as Settings has none in this list; loops over it must
    /// use its own length.
    /// </summary>
    private Image?[] ImagesInTableOrder() =>
    [
        Menu.aboutMeImage, Menu.horoscopesImage, Menu.compatibilityImage, Menu.numerologyImage,
        Menu.natalChartImage, Menu.tarotCardImage, Menu.chineseHoroscopesImage,
    ];

    /// <summary>
    /// Reads the Label found under the button's node. An entry without one ends the test in a null
    /// reference, not in a failed assertion.
    /// </summary>
    private static Color CaptionColor(Button button) => button.Node.GetComponentInChildren<Label>()!.Color;

    [Fact]
    public void On_a_first_run_About_Me_is_marked_no_page_is_shown_the_first_sign_choice_is_and_the_other_entries_wait()
    {
        StartFirstRun();
        Assert.Equal("ABOUT ME", Menu.headerText!.Text);
        Assert.True(Menu.headerText.IsBold);
        Assert.All(PagesInTableOrder(), page => Assert.False(page!.IsShownInTree));
        Assert.True(Menu.firstSignChoicePanel!.IsShownInTree);
        Assert.False(Menu.backButton!.Node.IsShownInTree);

        var about = Menu.aboutMeButton!;
        // No entry can be pressed here, but for two reasons: About Me because it is current, the
        // others because no sign is chosen. Only the colours tell the two states apart.
        Assert.False(about.IsInteractable);
        Assert.Equal(MarkedCaption, CaptionColor(about));
        Assert.Equal(Bronze, about.NormalColor);
        // The marked entry is not interactable, which is the state this tint is for, so bronze is
        // required here as well as in NormalColor.
        Assert.Equal(Bronze, about.DisabledColor);
        Assert.Equal(Bronze, Menu.aboutMeImage!.Color);
        foreach (var other in ButtonsInTableOrder().Skip(1))
        {
            Assert.False(other!.IsInteractable);
            Assert.Equal(Waiting, CaptionColor(other));
        }
        Assert.All(ImagesInTableOrder().Skip(1), image => Assert.Equal(Waiting, image!.Color));
    }

    [Fact]
    public void Only_the_current_entry_is_lit_while_the_first_sign_choice_waits_and_after_it()
    {
        StartFirstRun();
        _main.Host.Step();
        Assert.Equal(["AboutMeButton"], LitEntries());

        // NEXT confirms the first sign and so frees the other entries; without it the Tarot Card
        // press would change nothing.
        _main.Host.ClickText("NEXT");
        _main.Host.Click(MainSceneFixture.PathOf("Menu/TarotCardButton"));
        Assert.Equal(["TarotCardButton"], LitEntries());
    }

    // The entries whose bronze bar shows, as the eye sees them.
    private string[] LitEntries() =>
        ButtonsInTableOrder().Select(b => b!.Node)
            .Where(entry => entry.Find("Bar")!.GetComponent<Image>()!.Alpha > 0 && entry.Find("Mark")!.GetComponent<Image>()!.Alpha > 0)
            .Select(entry => entry.Name).ToArray();

    [Fact]
    public void The_current_entry_caption_reads_at_a_contrast_of_at_least_4_5_to_1_on_the_menu_bar()
    {
        var bar = _main.Host.Get<Image>(MainSceneFixture.PathOf("Menu")).Color;
        var entry = _main.Host.Get<Image>(MainSceneFixture.PathOf("Menu/AboutMeButton")).Color;
        // The entry's fill may be translucent, so the caption's real background is the bar blended
        // towards the opaque fill by the fill's alpha: 0 leaves the bar alone, 1 the fill alone.
        var behind = Color.Lerp(bar, entry.WithAlpha(1), entry.A);
        Assert.True(Contrast(CaptionColor(Menu.aboutMeButton!), behind) >= 4.5, $"contrast {Contrast(CaptionColor(Menu.aboutMeButton!), behind):0.00}");
    }

    // Contrast ratio of two colours as the web's accessibility guidelines define it.
    private static double Contrast(Color a, Color b)
    {
        // Makes a gamma-coded channel linear before weighting: values up to 0.03928 are divided by
        // 12.92, brighter ones go through the power curve.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        // The lighter colour is put on top, so the order of the arguments does not matter. White
        // against black gives 1.05 / 0.05 = 21, and two equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void The_current_entry_cannot_be_pressed_again()
    {
        // With a sign stored the scene opens on About Me, so this press already lands on the
        // current entry.
        _main.Host.Click(MainSceneFixture.PathOf("Menu/AboutMeButton"));
        Assert.True(Menu.aboutMePanel!.IsShownInTree);
        Assert.Equal("ABOUT ME", Menu.headerText!.Text);

        _main.Host.Click(MainSceneFixture.PathOf("Menu/SettingsButton"));
        // The first press made Settings current; the second must neither close the page nor free
        // the entry.
        _main.Host.Click(MainSceneFixture.PathOf("Menu/SettingsButton"));
        Assert.False(Menu.settingsButton!.IsInteractable);
        Assert.True(Menu.settingsPanel!.IsShownInTree);
    }

    [Theory]          // entry node, its place in the menu table, the header it writes
    [InlineData("HoroscopesButton", 1, "HOROSCOPES")]
    [InlineData("CompatibilityButton", 2, "COMPATIBILITY")]
    [InlineData("NumerologyButton", 3, "NUMEROLOGY")]
    [InlineData("NatalChartButton", 4, "NATAL CHART")]
    [InlineData("TarotCardButton", 5, "TAROT CARD")]
    [InlineData("ChineseHoroscopesButton", 6, "CHINESE HOROSCOPES")]
    [InlineData("SettingsButton", 7, "SETTINGS")]
    [InlineData("AboutMeButton", 0, "ABOUT ME")]
    public void Pressing_an_entry_shows_only_its_page_and_marks_only_it(string entry, int index, string header)
    {
        // Lending an action shows the back button, so finding it hidden below proves that a menu
        // press took it away. In the About Me row the detour through Settings has already done so.
        _main.App.Navigation.LendBackButton(() => { });
        // About Me is current at start; go elsewhere first so its entry can be pressed.
        if (index == 0) _main.Host.Click(MainSceneFixture.PathOf("Menu/SettingsButton"));
        _main.Host.Click(MainSceneFixture.PathOf("Menu/" + entry));

        Assert.Equal(header, Menu.headerText!.Text);
        var pages = PagesInTableOrder();
        for (var i = 0; i < pages.Length; i++) Assert.Equal(i == index, pages[i]!.IsShownSelf);
        Assert.False(Menu.backButton!.Node.IsShownSelf);
        var buttons = ButtonsInTableOrder();
        for (var i = 0; i < buttons.Length; i++)
        {
            var marked = i == index;
            // Marked and pressable are opposites: the current entry is the one that cannot be
            // pressed.
            Assert.Equal(!marked, buttons[i]!.IsInteractable);
            Assert.Equal(marked ? MarkedCaption : Color.White, CaptionColor(buttons[i]!));
            Assert.Equal(marked ? Bronze : Color.White, buttons[i]!.NormalColor);
        }
        var images = ImagesInTableOrder();
        // In the Settings row the index is 7 while the images end at 6, so no image matches and
        // all seven must be white.
        for (var i = 0; i < images.Length; i++) Assert.Equal(i == index ? Bronze : Color.White, images[i]!.Color);
    }

    [Fact]
    public void Before_the_first_sign_an_entry_press_changes_neither_header_nor_page()
    {
        StartFirstRun();
        // The pointer press is sent although the entry is not interactable; the sign choice must
        // stay up and the header unchanged.
        _main.Host.Click(MainSceneFixture.PathOf("Menu/TarotCardButton"));
        Assert.True(Menu.firstSignChoicePanel!.IsShownSelf);
        Assert.False(Menu.tarotCardPanel!.IsShownSelf);
        Assert.Equal("ABOUT ME", Menu.headerText!.Text);
    }

    [Fact]
    public void Painting_an_entry_keeps_its_other_tints()
    {
        var entry = Menu.numerologyButton!;
        var (highlighted, pressed, selected) = (entry.HighlightedColor, entry.PressedColor, entry.SelectedColor);
        // Distinctive values are set before any press, so a repaint that replaced the whole set of
        // tints instead of the normal and disabled ones would show up below.
        entry.ColorMultiplier = 1.25f;
        entry.FadeDuration = 0.3f;

        // Numerology is painted twice, bronze when it becomes current and white when Tarot Card
        // takes over, so its other tints must survive both.
        _main.Host.Click(MainSceneFixture.PathOf("Menu/NumerologyButton"));
        _main.Host.Click(MainSceneFixture.PathOf("Menu/TarotCardButton"));

        Assert.Equal(Color.White, entry.NormalColor);
        Assert.Equal(Color.White, entry.DisabledColor);
        Assert.Equal((highlighted, pressed, selected), (entry.HighlightedColor, entry.PressedColor, entry.SelectedColor));
        Assert.Equal(1.25f, entry.ColorMultiplier);
        Assert.Equal(0.3f, entry.FadeDuration);
        Assert.Equal(Bronze, Menu.tarotCardButton!.DisabledColor);
    }

    [Fact]
    public void The_header_shows_the_term_in_the_current_language_in_upper_case()
    {
        _main.App.Localization.SetLanguageAndCode("Español (España)", "es-ES", remember: false);
        // The press writes the header anew, so it shows the term of the language set just before.
        // Upper-casing has to keep the accent in HORÓSCOPO.
        _main.Host.Click(MainSceneFixture.PathOf("Menu/ChineseHoroscopesButton"));
        Assert.Equal("HORÓSCOPO CHINO", Menu.headerText!.Text);
    }

    [Fact]
    public void Of_two_bound_actions_one_press_runs_only_the_last_then_hides_the_button()
    {
        var runs = new List<string>();
        _main.App.Navigation.LendBackButton(() => runs.Add("A"));
        // The second action replaces the first; they are not queued.
        _main.App.Navigation.LendBackButton(() => runs.Add("B"));
        Assert.True(_main.Host.CanClick(MainSceneFixture.PathOf("Header/BackButton")));

        _main.Host.Click(MainSceneFixture.PathOf("Header/BackButton"));

        Assert.Equal(["B"], runs);
        Assert.False(Menu.backButton!.Node.IsShownInTree);
        // Called on the button itself, since the pointer cannot reach a hidden one. The list stays
        // at one B because the action was let go after its single run.
        Menu.backButton.Click();
        Assert.Equal(["B"], runs);
    }

    [Fact]
    public void An_action_that_binds_a_new_one_leaves_the_button_hidden_with_the_new_action_for_the_next_press()
    {
        var runs = new List<string>();
        _main.App.Navigation.LendBackButton(() =>
        {
            runs.Add("A");
            // Lent while A is still running. The expected outcome needs A to be let go before it
            // runs, or B would be lost with it, and the button to be hidden after A returns, or
            // this call would leave it visible.
            _main.App.Navigation.LendBackButton(() => runs.Add("B"));
        });

        _main.Host.Click(MainSceneFixture.PathOf("Header/BackButton"));
        Assert.Equal(["A"], runs);
        Assert.False(Menu.backButton!.Node.IsShownInTree);

        // Shown by hand because B was bound but its button hidden; the click then proves that B
        // was kept.
        Menu.backButton.Node.Show();
        _main.Host.Click(MainSceneFixture.PathOf("Header/BackButton"));
        Assert.Equal(["A", "B"], runs);
        Assert.False(Menu.backButton.Node.IsShownInTree);
    }

    [Fact]
    public void Binding_none_hides_the_button_and_Escape_then_does_nothing()
    {
        var runs = 0;
        _main.App.Navigation.LendBackButton(() => runs++);
        // Escape runs the lent action just as a click on the back button does.
        _main.Host.PressKey(Key.Escape);
        Assert.Equal(1, runs);

        _main.App.Navigation.LendBackButton(() => runs++);
        _main.App.Navigation.TakeBackButton();
        Assert.False(_main.Host.CanClick(MainSceneFixture.PathOf("Header/BackButton")));
        // Taking the button back drops its action too, so Escape finds nothing to run and the
        // count stays at 1.
        _main.Host.PressKey(Key.Escape);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_menu_press_clears_the_back_button()
    {
        var runs = 0;
        _main.App.Navigation.LendBackButton(() => runs++);
        _main.Host.Click(MainSceneFixture.PathOf("Menu/CompatibilityButton"));
        Assert.False(Menu.backButton!.Node.IsShownInTree);
        // The menu press discards the action without running it, so the count is 0 both after the
        // press and after this key.
        _main.Host.PressKey(Key.Escape);
        Assert.Equal(0, runs);
    }
}

/// A menu laid out by hand, for the entries the real layout never has.
[Collection(AppGlobalsCollection.Name)]
public sealed class MenuWithoutCaptionsTests : IDisposable
{
    private readonly AppHarness _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_entry_without_a_text_label_is_not_painted_but_still_shows_its_page()
    {
        // Neither bronze nor white, the two colours the menu paints with, so red afterwards proves
        // the tints were left alone.
        var red = new Color(1, 0, 0, 1);
        var entry = new Node("Bare") { Size = new System.Numerics.Vector2(100, 100) };
        entry.AddComponent(new Image());
        var button = entry.AddComponent(new Button { NormalColor = red, DisabledColor = red });
        var page = new Node("Page");
        // Only the settings pair is wired, before the menu joins the scene; the header, the back
        // button and the other entries are left unset, and the menu has to cope with that.
        var menu = new MenuManager { settingsButton = button, settingsPanel = page };
        var scene = _app.Scene;
        scene.Children.Add(entry);
        scene.Children.Add(page);
        scene.Children.Add(new Node("Menu")).AddComponent(menu);

        // Checked before the click, so that the page shown afterwards is the click's doing.
        Assert.False(page.IsShownSelf);
        button.Click();

        Assert.True(page.IsShownSelf);
        // Only the painting is skipped: the entry still becomes current and can no longer be
        // pressed.
        Assert.False(button.IsInteractable);
        Assert.Equal((red, red), (button.NormalColor, button.DisabledColor));
        _app.Navigation.LendBackButton(() => { });   // no back button laid out: nothing to do, nothing fails
    }
}
