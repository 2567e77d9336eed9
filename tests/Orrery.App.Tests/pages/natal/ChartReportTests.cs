using Orrery.App.Pages.Natal;

namespace Orrery.App.Tests.Pages.Natal;

/// The written reports as the page builds them from their answers.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartReportTests : IDisposable
{
    private readonly NatalPageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_personality_report_is_paragraphs_lesson_and_key_quality()
    {
        _f.Page.PersonalityReportTropicalHandler(NatalAnswers.Personality("Paragraph one.", "Paragraph two."));
        Assert.Equal("Paragraph one.\n\nParagraph two.\n\nL\nKey quality: Q", _f.Page.txtPersonalityReport!.Text);
        _f.Page.PersonalityReportTropicalHandler("""{"spiritual_lesson":"L","key_quality":"Q"}""");
        Assert.Equal("L\nKey quality: Q", _f.Page.txtPersonalityReport.Text);
    }

    [Theory]
    [InlineData(1, "Date: Mar 1, 2027\nPlanet position: Jupiter in house 1\nForecast: Forecast 1.")]
    [InlineData(3, "Date: Mar 1, 2027\nPlanet position: Jupiter in house 1\nForecast: Forecast 1.\n\n" +
        "Date: Mar 2, 2027\nPlanet position: Jupiter in house 2\nForecast: Forecast 2.\n\n" +
        "Date: Mar 3, 2027\nPlanet position: Jupiter in house 3\nForecast: Forecast 3.")]
    [InlineData(0, "")]
    public void The_life_forecast_separates_its_entries_by_one_blank_line(int entries, string text)
    {
        _f.Page.LifeForecastReportTropicalHandler(NatalAnswers.LifeForecast(entries));
        Assert.Equal(text, _f.Page.txtLifeForecastReport!.Text);
    }
}
