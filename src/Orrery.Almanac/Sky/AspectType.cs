namespace Orrery.Almanac.Sky;

/// <summary>The five major aspects with their exact angles in degrees.</summary>
internal enum AspectType
{
    Conjunction = 0,
    Sextile = 60,
    Square = 90,
    Trine = 120,
    Opposition = 180,
}
