namespace Orrery.Almanac.Horoscope;

/// <summary>The stretch of time a sign text is written for, which decides the words it may use for "when".</summary>
internal enum TextDay
{
    Today,
    Tomorrow,
    Week,
    Month,
}
