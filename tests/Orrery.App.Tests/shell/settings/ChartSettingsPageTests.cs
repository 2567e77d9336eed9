/*
 * Taps through the Chart section of the settings page and compares what is lit, what the labels
 * say and what stands in the user's store. A choice counts as lit when its image has the colour
 * ChosenFill. Sections are left by Escape or through the menu, and opening them again must show
 * the stored choices.
 */
using Orrery.App.Core;
using Orrery.App.Shell.Settings;
using Orrery.App.Shell.Start;
using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Input;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Shell.Settings;

/// The Chart section of the settings page in the main scene: each tap is stored with the user's data and shown lit.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartSettingsPageTests : IDisposable
{
    /// <summary>
    /// The path constants end in a slash so that child names can be appended; to ask about the node
    /// itself, the tests trim it.
    /// </summary>
    private const string Page = MainSceneFixture.Pages + "SettingsPanel/";
    private const string Buttons = Page + "SettingsButtonsPanel/Card/";
    private const string Chart = Page + "ChartSettingsPanel/Card/";
    private readonly MainSceneFixture _main = new(storedSign: "Leo");

    public void Dispose() => _main.Dispose();

    /// <summary>
    /// Start from another page: the menu entry of the current page cannot be pressed, and it is
    /// this press that opens Settings on its button list.
    /// </summary>
    private void OpenChartSettings()
    {
        _main.Host.Click(LoadingController.MainSceneName + "/Menu/SettingsButton");
        _main.Host.Click(Buttons + "ChartSettingsButton");
    }

    private bool IsLit(string button) => _main.Host.Get<Image>(Chart + button).Color == ChartSettingsPanel.ChosenFill;

    [Fact]
    public void A_new_user_sees_the_defaults_lit_and_the_standard_orbs_in_degrees()
    {
        OpenChartSettings();

        Assert.True(_main.Host.IsShown(Chart.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Buttons.TrimEnd('/')));
        // The order is that of LitChoices, house systems first, then orbs, then the two switches,
        // whatever the layout on the page.
        Assert.Equal(["HousePlacidus", "OrbsStandard"], LitChoices());
        Assert.Equal("Off", _main.Host.ReadLabel(Chart + "MinorAspects/Text"));
        Assert.Equal("Hidden", _main.Host.ReadLabel(Chart + "Lilith/Text"));
        Assert.StartsWith("Conjunction, opposition 10° · trine, square 8° · sextile 6°",
            _main.Host.ReadLabel(Chart + "OrbDegrees"));
    }

    [Fact]
    public void Taps_are_stored_with_the_user_data_and_shown_when_the_section_opens_again()
    {
        OpenChartSettings();
        _main.Host.Click(Chart + "HouseWholeSign");
        _main.Host.Click(Chart + "OrbsTight");
        _main.Host.Click(Chart + "MinorAspects");
        _main.Host.Click(Chart + "Lilith");

        var store = _main.App.User.Store;
        // The fallbacks, empty text and 0, differ from the expected values, so a key that was
        // never written fails here.
        Assert.Equal(("whole_sign", "tight", 1, 1), (store.GetString(ChartSettings.HouseSystemKey, ""), store.GetString(ChartSettings.OrbsKey, ""),
            store.GetInt(ChartSettings.MinorAspectsKey, 0), store.GetInt(ChartSettings.LilithKey, 0)));
        // Tight orbs are two degrees narrower than the standard ones shown to a new user: 10
        // becomes 8, and 8 becomes 6.
        Assert.StartsWith("Conjunction, opposition 8° · trine, square 6°", _main.Host.ReadLabel(Chart + "OrbDegrees"));

        _main.Host.PressKey(Key.Escape);
        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Chart.TrimEnd('/')));
        _main.Host.Click(LoadingController.MainSceneName + "/Menu/HoroscopesButton");
        OpenChartSettings();
        Assert.Equal(["HouseWholeSign", "OrbsTight", "MinorAspects", "Lilith"], LitChoices());
        Assert.Equal(("On", "Shown"), (_main.Host.ReadLabel(Chart + "MinorAspects/Text"), _main.Host.ReadLabel(Chart + "Lilith/Text")));

        // Minor aspects were on, so this further tap switches them off again, in the data and on
        // the button.
        _main.Host.Click(Chart + "MinorAspects");
        Assert.False(_main.App.User.Chart.HasMinorAspects);
        Assert.False(IsLit("MinorAspects"));
    }

    [Fact]
    public void Leaving_through_the_menu_opens_the_page_on_its_list_next_time()
    {
        OpenChartSettings();
        _main.Host.Click(LoadingController.MainSceneName + "/Menu/HoroscopesButton");
        _main.Host.Click(LoadingController.MainSceneName + "/Menu/SettingsButton");

        Assert.True(_main.Host.IsShown(Buttons.TrimEnd('/')));
        Assert.False(_main.Host.IsShown(Chart.TrimEnd('/')));
    }

    [Theory]
    [InlineData("", "", 0, nameof(HouseSystemChoice.Placidus), nameof(OrbChoice.Standard), false)]
    [InlineData("koch", "wide", 1, nameof(HouseSystemChoice.Koch), nameof(OrbChoice.Wide), true)]
    [InlineData("topocentric", "loose", 2, nameof(HouseSystemChoice.Placidus), nameof(OrbChoice.Standard), false)]
    public void Stored_values_read_back_and_unknown_ones_read_as_the_defaults(string houses, string orbs, int minor,
        string expectedHouses, string expectedOrbs, bool expectedMinor)
    {
        // Written straight to the store while the scene runs, past the buttons. In the last row
        // neither name is known, so both fall back to the defaults, and the number 2 reads as off:
        // only 1 means on.
        var store = _main.App.User.Store;
        store.SetString(ChartSettings.HouseSystemKey, houses);
        store.SetString(ChartSettings.OrbsKey, orbs);
        store.SetInt(ChartSettings.MinorAspectsKey, minor);

        // The last value is false in each row because no row writes the Lilith key.
        Assert.Equal(new ChartChoice(Enum.Parse<HouseSystemChoice>(expectedHouses), Enum.Parse<OrbChoice>(expectedOrbs), expectedMinor, false), _main.App.User.Chart.Current);
    }

    /// <summary>
    /// House buttons are named from the enum, Placidus giving HousePlacidus, so a new house system
    /// needs a button of that name or the lookup fails. The orb and switch names are listed by hand
    /// and must be extended by hand.
    /// </summary>
    private List<string> LitChoices() =>
        Enum.GetValues<HouseSystemChoice>().Select(s => "House" + s)
            .Concat(["OrbsStandard", "OrbsTight", "OrbsWide", "MinorAspects", "Lilith"]).Where(IsLit).ToList();
}
