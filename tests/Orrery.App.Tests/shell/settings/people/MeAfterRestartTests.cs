using System.Numerics;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Pages.Chinese;
using Orrery.App.Pages.Compatibility;
using Orrery.App.Pages.Natal;
using Orrery.App.Pages.Numerology;
using Orrery.App.Shell.Start;
using Orrery.App.Tests.Shell.Start;
using Orrery.Atlas;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Shell.Settings.People;

/// Me entered once on the natal form, the place looked up in the embedded map service over loopback, fills the
/// love report's first form, the numerology form and the Chinese form of a main scene started anew on the store.
[Collection(AppGlobalsCollection.Name)]
public sealed class MeAfterRestartTests : IAsyncLifetime
{
    private readonly MainSceneFixture _main = new(storedSign: "Leo", realNetwork: true);
    private AtlasHost? _atlas;

    public async Task InitializeAsync()
    {
        _atlas = await AtlasHost.StartAsync();
        _main.App.Config = _main.App.Config.WithMapService(_atlas.BaseUrl, _atlas.Key);
    }

    public async Task DisposeAsync()
    {
        _main.Dispose();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }

    [Fact]
    public void Me_entered_on_the_natal_form_fills_the_other_forms_after_a_restart()
    {
        _main.Menu.natalChartButton!.Click();
        _main.Host.Step(2);
        var form = _main.Scene.GetComponentsInChildren<NatalChartManager>().Single().BirthForm!;
        form.calendar!.SetDate(15, 7, 1990);
        _main.Host.Step(2);
        form.hoursInput!.Text = "10";
        form.minutesInput!.Text = "30";
        form.placeOfBirthInput!.Text = "paris";
        var rows = form.placeInputBoxPanel!.placesListContainer!;
        for (var i = 0; i < 50 && !rows.Children.Any(r => r.IsShownInTree); i++) _main.App.Deliver();
        _main.Host.Click(rows.Children.First(r => r.IsShownInTree).ToString());
        for (var i = 0; i < 50 && form.TimeZoneId is null; i++) _main.App.Deliver();
        form.nextButton!.Click();
        Assert.Equal("Europe/Paris", new UserData(_main.App.Store).MyBirth?.TimeZoneId);

        var restarted = Restart();

        var section = restarted.GetComponentsInChildren<CompatibilityMainPanel>().Single();
        ShowPage(restarted, section.Node);
        section.OpenDetailedLoveCompatibilityReport();
        _main.Host.Step(5);
        var love = section.loveCompatibilityReportManager!;
        var you = love.birthDetailFormPerson1!;
        Assert.StartsWith("Paris, ", you.placeOfBirthInput!.Text);
        Assert.Equal(("10", "30", 15, 7, 1990), (you.hoursInput!.Text, you.minutesInput!.Text, you.calendar!.Day, you.calendar.Month, you.calendar.Year));

        var numerology = restarted.GetComponentsInChildren<NumerologyManager>().Single();
        ShowPage(restarted, numerology.Node);
        Assert.Equal((15, 7, 1990), (numerology.calendar!.Day, numerology.calendar.Month, numerology.calendar.Year));

        var chinese = restarted.GetComponentsInChildren<ChineseHoroscopesManager>().Single();
        ShowPage(restarted, chinese.Node);
        var date = chinese.birthDetailForm!.calendar!;
        Assert.Equal((15, 7, 1990), (date.Day, date.Month, date.Year));
    }

    // A second main scene on the store as the first one left it, with its own user data, as a new run would have.
    private Node Restart()
    {
        _main.Scene.Hide();
        _main.App.Store.Flush();
        var store = new KeyValueStore(Path.GetDirectoryName(_main.App.Store.FilePath)!);
        var root = new Node(LoadingController.MainSceneName + "Again") { Position = new Vector2(540, 960), Size = new Vector2(1080, 1920) };
        var navigation = new Navigation();
        root.AddComponent(new AppScope(_main.App.Services with { User = new UserData(store), Navigation = navigation }));
        var core = CoreLayout.Build();
        root.Children.Add(core.Singletons);
        MainSceneLayout.Build(root, core.OfflineNotice, navigation);
        _main.Host.Show(root);
        _main.Host.Step(3);
        return root;
    }

    // Shows the page's panel the way its menu entry does, then lets the pickers settle on the filled date.
    private void ShowPage(Node scene, Node page)
    {
        for (var node = page; node is not null && node != scene; node = node.Parent) node.Show();
        _main.Host.Step(5);
    }
}
