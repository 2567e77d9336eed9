using Orrery.App.Tests.Shell.Start;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Shared;

/// The panels that cover a page with their own sky (a sign wheel, a birth form) twinkle with the
/// scene's stars, in the scene's places, like the first sign choice and the settings page do.
[Collection(AppGlobalsCollection.Name)]
public sealed class SkyCoverTests
{
    [Theory]
    [InlineData("HoroscopesButton", "HoroscopePanel")]
    [InlineData("CompatibilityButton", "CompatibilityPanel")]
    [InlineData("NatalChartButton", "NatalChartPanel")]
    [InlineData("ChineseHoroscopesButton", "ChineseHoroscopesPanel")]
    public void A_covering_panel_shows_the_stars_where_the_scene_has_them(string entry, string pagePanel)
    {
        using var main = new MainSceneFixture(storedSign: "Leo");
        main.Host.Click(MainSceneFixture.PathOf("Menu/" + entry));
        main.Host.Step(2);

        var page = main.Host.Get(MainSceneFixture.Pages + pagePanel);
        var shownFields = Descendants(page).Where(n => n.Name == "StarField" && n.IsShownInTree).ToList();
        var field = Assert.Single(shownFields);
        var sceneField = main.Scene.Find("StarField")!;
        Assert.Equal(sceneField.Children.Count, field.Children.Count);
        var origin = main.Scene.Transform.WorldPosition;
        Assert.InRange((field.Transform.WorldPosition - origin).Length(), 0, 0.5f);
        for (var i = 0; i < field.Children.Count; i++)
            Assert.Equal(sceneField.Children[i].Position, field.Children[i].Position);
    }

    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var below in Descendants(child)) yield return below;
        }
    }
}
