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

    /// <summary>The solar houses whose slow visitors the area notes: earnings, daily work and career for
    /// profession. The other areas' houses (love 5th and 7th, health 1st and 6th, travel 3rd and 9th) speak
    /// through the Moon's lead, which is written for every house.</summary>
    public static int[] Houses(this LifeArea area) => area == LifeArea.Profession ? [2, 6, 10] : [];
}
