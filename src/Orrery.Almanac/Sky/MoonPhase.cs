namespace Orrery.Almanac.Sky;

/// <summary>Eight phases of the Moon, by its elongation east of the Sun.</summary>
internal enum MoonPhase
{
    NewMoon, WaxingCrescent, FirstQuarter, WaxingGibbous, FullMoon, WaningGibbous, LastQuarter, WaningCrescent,
}
