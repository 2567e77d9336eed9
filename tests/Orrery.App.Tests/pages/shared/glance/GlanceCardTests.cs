using Orrery.App.Pages.Natal;
using Orrery.App.Tests.Pages.Natal;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Shared.Glance;

/// The chart at a glance fills from the meanings answer: bars as long as their points, the weights it counts
/// by, the halves, ruler, strongest planet and patterns with their texts; without meanings it stays away.
[Collection(AppGlobalsCollection.Name)]
public sealed class GlanceCardTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public GlanceCardTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    private string[] Texts() => Page.Glance!.Body!.GetComponentsInChildren<Label>().Where(l => l.IsActive).Select(l => l.Text).ToArray();

    [Fact]
    public void The_card_shows_the_balance_as_bars_and_every_finding_with_its_text()
    {
        _f.Next();
        Assert.Equal(NatalChartManager.DownloadingData, Page.Glance!.Message!.Text);
        _f.AnswerAll();

        var body = Page.Glance.Body!;
        Assert.False(Page.Glance.Message.Node.IsShownInTree);
        var fire = body.Find("BarFire/Fill")!;
        var water = body.Find("BarWater/Fill")!;
        Assert.Equal(3f / 10f, water.Size.X / fire.Size.X, 3);
        Assert.Equal(9f / 10f, body.Find("BarFixed/Fill")!.Size.X / fire.Size.X, 3);   // the modes share the scale
        Assert.Equal("1", body.Find("BarAir/Points")!.GetComponent<Label>()!.Text);
        var texts = Texts();
        Assert.Contains("Weights so.", texts);
        Assert.Contains("Fire leads. Fixed leads.", texts);
        Assert.Contains("Planets above 5, below 5, east 6, west 4", texts);
        Assert.Contains("Chart ruler: Mercury in Leo, twelfth house", texts);
        Assert.Contains("Strongest planet: Sun", texts);
        Assert.Contains("Rule so.", texts);
        Assert.Contains("Yod: Pluto, Ascendant, Moon", texts);
        Assert.Contains("A yod.", texts);
    }

    [Fact]
    public void Without_the_meanings_operation_the_card_is_not_shown()
    {
        _f.Next();
        _f.Answer("/v1/chart_meanings", """{"status":false,"msg":"Not found"}""", status: 404);
        _f.AnswerAll();

        Assert.False(Page.Glance!.Card!.IsShownInTree);
    }
}
