/*
 * Checks the relation between two zodiac animals, which must not depend on their order, and the
 * relation of a person's element to the year's, which does.
 */
using Orrery.Almanac.Chinese;
using Orrery.Ephemeris.Calendar;

namespace Orrery.Almanac.Tests.Chinese;

public class AnimalRelationsTests
{
    /// <summary>
    /// Counting the traditional cycle from Rat as 0, allies stand four apart (Monkey 8, Rat 12) and
    /// clashes six (Dog 10, Dragon 4). Secret friends and harms are fixed pairs, so distance alone
    /// does not decide: Rat and Ox are neighbours, as are Snake and Horse, yet the latter are
    /// neutral.
    /// </summary>
    [Theory]
    [InlineData(ChineseAnimal.Rat, ChineseAnimal.Rat, AnimalRelation.Same)]
    [InlineData(ChineseAnimal.Rat, ChineseAnimal.Dragon, AnimalRelation.Ally)]
    [InlineData(ChineseAnimal.Monkey, ChineseAnimal.Rat, AnimalRelation.Ally)]
    [InlineData(ChineseAnimal.Rat, ChineseAnimal.Ox, AnimalRelation.SecretFriend)]
    [InlineData(ChineseAnimal.Pig, ChineseAnimal.Tiger, AnimalRelation.SecretFriend)]
    [InlineData(ChineseAnimal.Rat, ChineseAnimal.Horse, AnimalRelation.Clash)]
    [InlineData(ChineseAnimal.Dog, ChineseAnimal.Dragon, AnimalRelation.Clash)]
    [InlineData(ChineseAnimal.Rat, ChineseAnimal.Goat, AnimalRelation.Harm)]
    [InlineData(ChineseAnimal.Dog, ChineseAnimal.Rooster, AnimalRelation.Harm)]
    [InlineData(ChineseAnimal.Snake, ChineseAnimal.Horse, AnimalRelation.Neutral)]
    public void Pairings_follow_the_classical_cycle_both_ways(ChineseAnimal a, ChineseAnimal b, AnimalRelation expected)
    {
        Assert.Equal(expected, AnimalRelations.Between(a, b));
        Assert.Equal(expected, AnimalRelations.Between(b, a));
    }

    /// <summary>
    /// The person's element comes first. Wood feeds Fire, so a Fire person in a Wood year is fed by
    /// it.
    /// </summary>
    [Theory]
    [InlineData(ChineseElement.Fire, ChineseElement.Fire, ElementRelation.Same)]
    [InlineData(ChineseElement.Fire, ChineseElement.Wood, ElementRelation.YearFeedsYou)]
    [InlineData(ChineseElement.Water, ChineseElement.Wood, ElementRelation.YouFeedYear)]
    [InlineData(ChineseElement.Metal, ChineseElement.Fire, ElementRelation.YearChecksYou)]
    [InlineData(ChineseElement.Wood, ChineseElement.Earth, ElementRelation.YouCheckYear)]
    public void Element_relations_follow_the_feeding_and_checking_cycles(ChineseElement own, ChineseElement year, ElementRelation expected)
    {
        Assert.Equal(expected, AnimalRelations.OfYear(own, year));
    }
}
