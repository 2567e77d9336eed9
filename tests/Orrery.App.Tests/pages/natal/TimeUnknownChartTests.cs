using Orrery.App.Pages.Natal;

namespace Orrery.App.Tests.Pages.Natal;

/// A birth whose time is unknown on the chart page: cast for noon at the place, sent with our own member, and
/// shown without the parts that hang on the time; a known time next brings them all back.
[Collection(AppGlobalsCollection.Name)]
public sealed class TimeUnknownChartTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public TimeUnknownChartTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Time_unknown_casts_for_noon_and_says_so_in_every_chart_body()
    {
        var form = Page.BirthForm!;
        _f.Host.Click(form.timeUnknownSwitch!.Node.ToString());
        Assert.False(form.hoursInput!.IsInteractable);
        form.hoursInput.SetTextWithoutNotify("");
        form.minutesInput!.SetTextWithoutNotify("");
        _f.Next(hour: 0, min: 0);

        // The chart settings follow the birth in every body.
        const string birth = """{"day":"15","month":"7","year":"1990","hour":"12","min":"0","lat":"48.8566","lon":"2.3522","tzone":"2","time_known":"false",""";
        var requests = _f.ChartRequests;
        Assert.Equal(NatalPageFixture.Paths.Length, requests.Count);
        Assert.All(requests, r => Assert.StartsWith(birth, r.BodyText));
        Assert.False(Page.previousBirth!.IsTimeKnown);
    }

    [Fact]
    public void The_houses_the_angles_and_the_ascendant_report_are_left_out_with_one_line_why()
    {
        _f.Host.Click(Page.BirthForm!.timeUnknownSwitch!.Node.ToString());
        _f.Next(hour: 0, min: 0);
        _f.AnswerAll();

        Assert.False(Page.gameObjectHouseCuspDetailContainer!.IsShownInTree);
        Assert.False(Page.txtAscendantReport!.Node.IsShownInTree);
        Assert.True(Page.TimeNote!.Node.IsShownInTree);
        Assert.Equal(TimeUnknownView.Note, Page.TimeNote.Text);
        var shown = Page.planetaryDetailList.Where(r => r.Node.IsShownInTree).ToList();
        Assert.DoesNotContain(shown, r => r.data?.Name is "Ascendant" or "Midheaven");
        Assert.Contains(shown, r => r.data?.Name == "Sun");
        Assert.All(shown, r => Assert.False(r.txtHouse!.Node.IsShownInTree));

        _f.Host.Click(_f.Back.ToString());
        _f.Host.Click(Page.BirthForm!.timeUnknownSwitch!.Node.ToString());
        _f.Next(hour: 9, min: 15);
        _f.AnswerAll();
        Assert.True(Page.gameObjectHouseCuspDetailContainer.IsShownInTree);
        Assert.True(Page.txtAscendantReport.Node.IsShownInTree);
        Assert.False(Page.TimeNote.Node.IsShownInTree);
        Assert.Contains(Page.planetaryDetailList, r => r.data?.Name == "Ascendant" && r.Node.IsShownInTree);
    }
}
