using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>The six areas of the daily text, each read from its natural planets.</summary>
internal enum LifeArea
{
    PersonalLife, Profession, Health, Emotions, Travel, Luck,
}

internal static class LifeAreas
{
    /// <summary>The planet whose solar house colours the area; the area's other rulers follow.</summary>
    public static Planet[] Rulers(this LifeArea area) => area switch
    {
        LifeArea.PersonalLife => [Planet.Venus],
        LifeArea.Profession => [Planet.Sun, Planet.Saturn, Planet.Jupiter],
        LifeArea.Health => [Planet.Mars],
        LifeArea.Emotions => [Planet.Moon],
        LifeArea.Travel => [Planet.Mercury],
        _ => [Planet.Jupiter],
    };

    /// <summary>The solar houses that belong to the area: earnings, daily work and career for profession.</summary>
    public static int[] Houses(this LifeArea area) => area switch
    {
        LifeArea.PersonalLife => [5, 7],
        LifeArea.Profession => [2, 6, 10],
        LifeArea.Health => [1, 6],
        LifeArea.Travel => [3, 9],
        _ => [],
    };
}
