/*
 * Walks the key combinations of the love, forecast and personality texts and requires usable prose
 * behind each. Every test loads its own text set and indexes it by the key spelling written here,
 * so a renamed or missing key fails at the lookup. The keys differ in case between sets: love and
 * personality texts use lower-case names, forecast texts capitalised ones.
 */
using Orrery.Almanac.Reports;

namespace Orrery.Almanac.Tests.Reports;

/// <summary>The written fragments cover every combination the writers can ask for.</summary>
public class ReportTextsTests
{
    private static readonly string[] Signs =
        ["aries", "taurus", "gemini", "cancer", "leo", "virgo", "libra", "scorpio", "sagittarius", "capricorn", "aquarius", "pisces"];

    private static readonly string[] Natures = ["union", "flow", "tension"];

    [Fact]
    public void Love_texts_cover_every_pair_of_points_in_every_nature()
    {
        var texts = LoveTexts.Load();
        string[] points = ["sun", "moon", "venus", "mars", "saturn", "ascendant"];

        // Starting b at a pairs each point with itself and with those after it: 6 + 5 + 4 + 3 + 2
        // + 1 = 21 pairs. The key follows the array order, so "sun-moon" is looked up and
        // "moon-sun" is not.
        for (var a = 0; a < points.Length; a++)
            for (var b = a; b < points.Length; b++)
                foreach (var nature in Natures)
                    Assert.False(string.IsNullOrWhiteSpace(texts.Pairs[points[a] + "-" + points[b]][nature]), points[a] + "-" + points[b]);
        // An exact count also catches surplus entries, such as a pair stored in reverse order.
        Assert.Equal(21, texts.Pairs.Count);
    }

    [Fact]
    public void Forecast_texts_cover_every_planet_aspect_and_natal_point()
    {
        var texts = LifeForecastTexts.Load();

        // These 20 templates must keep their {point} marker, or the finished sentence could not
        // say which natal point is touched.
        foreach (var planet in new[] { "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto" })
            foreach (var kind in new[] { "Conjunction", "Opposition", "Square", "Trine" })
                Assert.Contains("{point}", texts.Transits[planet][kind]);
        foreach (var point in new[] { "Sun", "Moon", "Mercury", "Venus", "Mars", "Ascendant", "Midheaven" })
        {
            Assert.False(string.IsNullOrWhiteSpace(texts.Points[point]));
            Assert.All(Natures, nature => Assert.False(string.IsNullOrWhiteSpace(texts.Advice[point][nature])));
        }
    }

    [Fact]
    public void Personality_texts_cover_every_sign_element_and_mode()
    {
        var texts = PersonalityTexts.Load();

        foreach (var sign in Signs)
        {
            // The sign keys are lower case while prose may capitalise the name, so the text is
            // lowered before the search.
            Assert.Contains(sign, texts.Sun[sign].ToLowerInvariant());
            Assert.Contains(sign, texts.Moon[sign].ToLowerInvariant());
            Assert.Contains(sign, texts.Rising[sign].ToLowerInvariant());
            Assert.False(string.IsNullOrWhiteSpace(texts.Lessons[sign]));
        }
        Assert.Equal(12, texts.HouseAreas.Length);
        Assert.Equal(12, texts.Ordinals.Length);
        // Distinctness is checked within one element: its modes need three different qualities,
        // but two elements may share one.
        Assert.All(new[] { "fire", "earth", "air", "water" }, element =>
            Assert.Equal(3, texts.KeyQuality[element].Values.Distinct().Count()));
    }
}
