using Orrery.Ephemeris.Bodies;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>The six areas of the daily text, each read from its natural planets and houses.</summary>
internal enum LifeArea
{
    PersonalLife, Profession, Health, Emotions, Travel, Luck,
}

internal static class LifeAreas
{
    /// <summary>The planet whose solar house colours the area; the area's other rulers follow.</summary>
    public static Body[] Rulers(this LifeArea area) => area switch
    {
        LifeArea.PersonalLife => [Body.Venus, Body.Mars],
        LifeArea.Profession => [Body.Sun, Body.Saturn, Body.Jupiter],
        LifeArea.Health => [Body.Mars],
        LifeArea.Emotions => [Body.Moon],
        LifeArea.Travel => [Body.Mercury],
        _ => [Body.Jupiter],
    };

    /// <summary>The solar houses the area speaks for: an aspect made from one of them, or a slow planet
    /// standing in one, is news for the area.</summary>
    public static int[] Houses(this LifeArea area) => area switch
    {
        LifeArea.PersonalLife => [5, 7],
        LifeArea.Profession => [2, 6, 10],
        LifeArea.Health => [1, 6],
        LifeArea.Emotions => [4, 8, 12],
        LifeArea.Travel => [3, 9],
        _ => [5, 9, 11],
    };
}
