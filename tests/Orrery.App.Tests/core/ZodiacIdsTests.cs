/*
 * Pins the numbers ZodiacIds gives to names: letter case doesn't matter, and an unknown name gives
 * -1, as does an empty or null sign name.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class ZodiacIdsTests
{
    [Theory]
    [InlineData("aries", 0)]
    [InlineData("Leo", 4)]
    [InlineData("PISCES", 11)]
    [InlineData("Ophiuchus", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Sign_ids_ignore_case(string? name, int id) => Assert.Equal(id, ZodiacIds.SignId(name));

    /// <summary>
    /// The order isn't distance from the Sun: Mars is 2 and Venus 5.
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
