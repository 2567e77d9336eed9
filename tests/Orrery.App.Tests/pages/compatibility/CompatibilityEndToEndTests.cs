using Newtonsoft.Json.Linq;
using Orrery.App.Tests.Pages.Shared;
using Xunit.Abstractions;

namespace Orrery.App.Tests.Pages.Compatibility;

/// Both compatibility pages against the embedded astrology and map services over real loopback HTTP.
public sealed class CompatibilityEndToEndTests(ITestOutputHelper output) : IAsyncLifetime
{
    private CompatibilityScene _scene = null!;
    private readonly LiveServices _services = new();

    public async Task InitializeAsync()
    {
        _scene = new CompatibilityScene(storedSign: "Aries", realNetwork: true);
        await _services.StartAsync(_scene.App, withMaps: true);
    }

    public async Task DisposeAsync()
    {
        _scene.Dispose();
        await _services.DisposeAsync();
    }

    // Frames run back to back until the condition holds; returns the wall time taken.
    private TimeSpan Until(Func<bool> done, Action start) => LiveServices.StepUntil(_scene.Host, done, start);

    [Fact]
    public async Task A_partner_sign_shows_the_services_report_and_counts_to_its_percentage()
    {
        var page = _scene.Page;
        var shown = Until(() => page.compatibilityText!.Text.Length > 0, () => _scene.Choose("Leo"));
        var counted = Until(() => page.currentCompatibility == page.targetCompatibility, () => { });
        var direct = await _services.Ask("/v1/zodiac_compatibility/Aries/Leo");
        Assert.Equal("Aries + Leo", page.headerText!.Text);
        Assert.Equal((string)direct["compatibility_report"]!, page.compatibilityText!.Text);
        Assert.Equal((int)direct["compatibility_percentage"]! + "%", page.compatibilityPercentage!.Text);
        _scene.PressBack();
        page.compatibilityText.Text = "";
        var again = Until(() => page.compatibilityText.Text.Length > 0, () => _scene.Choose("Virgo"));
        Assert.Equal("Aries + Virgo", page.headerText.Text);
        output.WriteLine($"choice to report shown: first {shown.TotalMilliseconds:F1} ms (service warming up), " +
            $"next {again.TotalMilliseconds:F1} ms; count settled {counted.TotalMilliseconds:F1} ms later");
    }

    [Fact]
    public void Two_births_typed_as_a_user_would_bring_the_services_love_report()
    {
        var love = _scene.Love;
        _scene.Main.OpenDetailedLoveCompatibilityReport();
        _scene.Host.Step();
        Fill(CompatibilityScene.Form1, "paris", "10", "30");
        _scene.Host.Click(CompatibilityScene.Form1 + "NextButton");
        Until(() => love.birthDetailFormPerson2!.Node.IsShownInTree, () => { });
        Fill(CompatibilityScene.Form2, "rome", "22", "15");
        var shown = Until(() => love.txtReport!.Text.Trim().Length > 0, () => _scene.Host.Click(CompatibilityScene.Form2 + "NextButton"));
        Assert.Contains("\n\n", love.txtReport!.Text);
        Assert.False(love.txtReport.Text.EndsWith('\n'));
        var first = love.txtReport.Text;
        // The two charts together arrive beside the report, every contact and placement with its meaning.
        var couple = love.couple!;
        var together = Until(() => couple.ContactRows!.Children.Count > 0 && couple.PointRows!.Children.Count == 14, () => { });
        Assert.EndsWith("%", couple.Percentage!.Text);
        Assert.StartsWith("How this score is found", couple.Rule!.Text);
        Assert.Equal("Tap a row to read what it means.", couple.Note!.Text);
        output.WriteLine($"charts together shown {together.TotalMilliseconds:F1} ms after the report");
        _scene.PressBack();
        var again = Until(() => love.txtReport.Text.Trim().Length > 0, () => _scene.Host.Click(CompatibilityScene.Form2 + "NextButton"));
        Assert.Equal(first, love.txtReport.Text);
        output.WriteLine($"love report submit to text shown: first {shown.TotalMilliseconds:F1} ms, again {again.TotalMilliseconds:F1} ms");
    }

    private void Fill(string form, string place, string hour, string minute)
    {
        foreach (var (field, text) in new[] { ("HourField/HourInput", hour), ("MinuteField/MinuteInput", minute), ("PlaceField/PlaceInput", place) })
        {
            _scene.Host.Click(form + field);
            foreach (var c in text) _scene.Host.Type(c.ToString());
        }
        var rows = form + "PlaceList/Suggestions/Content";
        Until(() => _scene.Host.Get(rows).Children.Any(r => r.IsShownInTree), () => { });
        _scene.Host.Click(rows + "/PlaceRow");
        var entry = form == CompatibilityScene.Form1 ? _scene.Love.birthDetailFormPerson1! : _scene.Love.birthDetailFormPerson2!;
        Until(() => entry.TimeZoneId is not null, () => { });
    }
}
