/*
 * Checks the small lookups that turn numbers and names into what the screens show: degree text, a
 * capital first letter, and ids for signs and planets. The ids are positions in icon order, with
 * -1 for a name that is not listed. The tests are tables of inputs and results and keep no state
 * between rows.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

[Collection(AppGlobalsCollection.Name)]
public sealed class HelperTests
{
    [Theory]                 // value, degrees, minutes, seconds text
    [InlineData(15.7583f, "15", "45", "'30\"")]
    [InlineData(7.9f, "07", "54", "'00\"")]
    [InlineData(12.5f, "12", "30", "'00\"")]
    [InlineData(12.99999f, "12", "59", "'60\"")]
    [InlineData(0f, "00", "00", "'00\"")]
    [InlineData(29.9999f, "29", "59", "'60\"")]
    [InlineData(5.0125f, "05", "00", "'45\"")]
    public void Degrees_minutes_and_seconds(float value, string degrees, string minutes, string seconds)
    {
        Assert.Equal(degrees, DegreeText.Degrees(value));
        Assert.Equal(minutes, DegreeText.Minutes(value));
        Assert.Equal(seconds, DegreeText.Seconds(value));
    }

    /// <summary>
    /// The text after the first letter keeps its case, so "du" stays small, and null gives an empty
    /// string instead of failing.
    /// </summary>
    [Theory]
    [InlineData("leo", "Leo")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("éclat du Soleil", "Éclat du Soleil")]
    [InlineData("Aries", "Aries")]
    public void UppercaseFirst(string? text, string expected) => Assert.Equal(expected, TextCase.UppercaseFirst(text));

    /// <summary>
    /// Ids count from Aries at 0 to Pisces at 11. Empty and null names give -1 just as an unknown
    /// one does, so a caller must test for it before indexing.
    /// </summary>
    [Theory]
    [InlineData("aries", 0)]
    [InlineData("Leo", 4)]
    [InlineData("PISCES", 11)]
    [InlineData("Ophiuchus", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Sign_ids_ignore_case(string? name, int id) => Assert.Equal(id, ZodiacIds.SignId(name));

    /// <summary>
    /// Mars is 2 and Mercury 3, Jupiter 4 and Venus 5, which is not the order from the Sun; sorting
    /// the names would pair planets with the wrong icons.
    /// </summary>
    [Theory]
    [InlineData("Sun", 0)]
    [InlineData("moon", 1)]
    [InlineData("Mars", 2)]
    [InlineData("Mercury", 3)]
    [InlineData("Jupiter", 4)]
    [InlineData("Venus", 5)]
    [InlineData("Node", 10)]
    [InlineData("CHIRON", 11)]
    [InlineData("Ascendant", -1)]
    public void Planet_ids_follow_the_icon_order(string name, int id) => Assert.Equal(id, ZodiacIds.PlanetId(name));
}
