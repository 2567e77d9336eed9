/*
 * Feeds report answers straight to the page's handlers and compares the finished text, without
 * opening the form or sending requests. Read turns JSON into a record by the client's wire names,
 * the handler builds the text, and the test reads it from the page's label. The last theory calls
 * the date formatter directly.
 */
using Orrery.App.Pages.Natal;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Services.Json;

namespace Orrery.App.Tests.Pages.Natal;

/// The written reports as the page builds them from their answers.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartReportTests : IDisposable
{
    private readonly NatalPageFixture _f = new();

    public void Dispose() => _f.Dispose();

    // An answer as the astrology client reads it.
    private static T Read<T>(string text) => JsonReader.Read<T>(text, ServiceReplies.WireNames);

    [Fact]
    public void The_personality_report_is_paragraphs_lesson_and_key_quality()
    {
        // Paragraphs are parted by blank lines, while the lesson and the key quality are parted by
        // a single line break.
        _f.Page.PersonalityReportTropicalHandler(Read<PersonalityReport>(NatalAnswers.Personality("Paragraph one.", "Paragraph two.")));
        Assert.Equal("Paragraph one.\n\nParagraph two.\n\nL\nKey quality: Q", _f.Page.txtPersonalityReport!.Text);
        // The report member is missing here, and the text must then start at the lesson with no
        // blank lines before it. Using the same page again also shows that a new answer replaces
        // the old text.
        _f.Page.PersonalityReportTropicalHandler(Read<PersonalityReport>("""{"spiritual_lesson":"L","key_quality":"Q"}"""));
        Assert.Equal("L\nKey quality: Q", _f.Page.txtPersonalityReport.Text);
    }

    /// <summary>
    /// The answers write dates as "Mar 1, 2027", which the page turns into "1 March 2027". No
    /// entries give an empty text, and the last entry has no blank line after it.
    /// </summary>
    [Theory]
    [InlineData(1, "Jupiter in house 1 \u2014 exact 1 March 2027\nForecast 1.")]
    [InlineData(3, "Jupiter in house 1 \u2014 exact 1 March 2027\nForecast 1.\n\n" +
        "Jupiter in house 2 \u2014 exact 2 March 2027\nForecast 2.\n\n" +
        "Jupiter in house 3 \u2014 exact 3 March 2027\nForecast 3.")]
    [InlineData(0, "")]
    public void The_life_forecast_separates_its_entries_by_one_blank_line(int entries, string text)
    {
        _f.Page.LifeForecastReportTropicalHandler(Read<LifeForecastReport>(NatalAnswers.LifeForecast(entries)));
        Assert.Equal(text, _f.Page.txtLifeForecastReport!.Text);
    }

    [Fact]
    public void A_transit_exact_more_than_once_is_one_entry_with_all_its_dates_and_its_text_once()
    {
        // The three Uranus entries share a planet_position and are not adjacent, as Saturn stands
        // between them. They become one entry in the place of the first, and "natal" is shown as
        // "your".
        _f.Page.LifeForecastReportTropicalHandler(Read<LifeForecastReport>("""
            {"life_forecast":[
              {"planet_position":"Uranus square natal Ascendant","date":"December 19, 2026","forecast":"Uranus squares it. Expect change."},
              {"planet_position":"Saturn trine natal Sun","date":"February 2, 2027","forecast":"Saturn helps."},
              {"planet_position":"Uranus square natal Ascendant","date":"February 28, 2027","forecast":"Uranus squares it. Expect change. Uranus is retrograde."},
              {"planet_position":"Uranus square natal Ascendant","date":"October 12, 2027","forecast":"Uranus squares it. Expect change."}]}
            """));
        // The repeated sentences appear once, and the sentence found only in the February entry is
        // kept at the end. The year 2027 is written once, after the last of its dates.
        Assert.Equal("Uranus square your Ascendant \u2014 exact 19 December 2026, 28 February and 12 October 2027\n" +
            "Uranus squares it. Expect change. Uranus is retrograde.\n\n" +
            "Saturn trine your Sun \u2014 exact 2 February 2027\nSaturn helps.", _f.Page.txtLifeForecastReport!.Text);
    }

    /// <summary>
    /// A year follows the last date that falls in it: three dates in 2027 show it once, while
    /// December 2026 and January 2027 each show their own. A text that is no date, such as "soon",
    /// passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { "January 19, 2027", "February 28, 2027", "October 12, 2027" }, "19 January, 28 February and 12 October 2027")]
    [InlineData(new[] { "December 30, 2026", "January 2, 2027" }, "30 December 2026 and 2 January 2027")]
    [InlineData(new[] { "soon", "March 1, 2027" }, "soon and 1 March 2027")]
    public void Exact_dates_read_in_the_page_date_form_with_each_year_once(string[] dates, string text) =>
        Assert.Equal(text, LifeForecastText.Dates(dates));
}
