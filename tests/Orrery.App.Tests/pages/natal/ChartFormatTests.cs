using Orrery.App.Pages.Natal;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Tests.Pages.Natal;

/// The chart rows' texts read as a person expects: degrees within the sign beside its glyph, minutes and
/// seconds with their marks and no stray space, 60 seconds carried, and the planets in the usual order.
public sealed class ChartFormatTests
{
    [Theory]                                           // value in the sign, degree column, minutes-and-seconds column
    [InlineData(12.752222f, "12\u00B0", "45\u203208\u2033")]
    [InlineData(12.99999f, "13\u00B0", "00\u203200\u2033")]     // 59′60″ carries into the minute and the degree
    [InlineData(7.99999f, "8\u00B0", "00\u203200\u2033")]
    [InlineData(12.999f, "12\u00B0", "59\u203256\u2033")]
    [InlineData(0f, "0\u00B0", "00\u203200\u2033")]
    [InlineData(29.99999f, "29\u00B0", "59\u203259\u2033")]     // never 30° of the sign the answer names
    public void A_planet_row_reads_degrees_minutes_and_seconds(float value, string degrees, string minutesSeconds) =>
        Assert.Equal((degrees, minutesSeconds), (ChartText.Degrees(value), ChartText.MinutesSeconds(value)));

    [Theory]                                           // cusp longitude, degree within its sign beside the glyph
    [InlineData(151.857222f, "1\u00B0", "51\u203226\u2033")]     // 1° ♍ 51′26″, not 151°
    [InlineData(0.5f, "0\u00B0", "30\u203200\u2033")]
    [InlineData(359.99f, "29\u00B0", "59\u203224\u2033")]
    [InlineData(90f, "0\u00B0", "00\u203200\u2033")]
    public void A_house_row_reads_the_cusp_within_its_sign(float longitude, string degrees, string minutesSeconds)
    {
        var within = ChartText.WithinSign(longitude);
        Assert.Equal((degrees, minutesSeconds), (ChartText.Degrees(within), ChartText.MinutesSeconds(within)));
    }

    [Fact]
    public void Planets_are_shown_in_the_usual_order_whatever_the_answer_order()
    {
        string[] answerOrder = ["Sun", "Moon", "Mars", "Mercury", "Jupiter", "Venus", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];
        var planets = answerOrder.Select(name => new WesternHoroscopePlanetDetails { Name = name }).ToList();

        var shown = DisplayOrder.Sorted(planets).Select(p => p.Name);

        Assert.Equal(["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"], shown);
        Assert.Equal(answerOrder, planets.Select(p => p.Name));
    }
}
