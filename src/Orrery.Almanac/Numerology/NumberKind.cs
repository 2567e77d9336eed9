/*
 * Selects which report table is read and which response field receives the number.
 */
namespace Orrery.Almanac.Numerology;

public enum NumberKind
{
    LifePath,
    Expression,
    SoulUrge,
    Personality,
    SubconsciousSelf,
}
