namespace Orrery.Almanac.Sky;

/// <summary>The bodies whose transits the sign texts read, Sun to Pluto.</summary>
internal enum Planet
{
    Sun, Moon, Mercury, Venus, Mars, Jupiter, Saturn, Uranus, Neptune, Pluto,
}

/// <summary>The five major aspects with their exact angles in degrees.</summary>
internal enum AspectType
{
    Conjunction = 0,
    Sextile = 60,
    Square = 90,
    Trine = 120,
    Opposition = 180,
}

/// <summary>Eight phases of the Moon, by its elongation east of the Sun.</summary>
internal enum MoonPhase
{
    NewMoon, WaxingCrescent, FirstQuarter, WaxingGibbous, FullMoon, WaningGibbous, LastQuarter, WaningCrescent,
}
