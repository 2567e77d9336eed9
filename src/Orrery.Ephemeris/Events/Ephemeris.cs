using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>The positions the searches need, by Julian day (UT).</summary>
internal static class Ephemeris
{
    public static BodyPosition At(Body body, double julianDayUt) => Sky.Position(body, Instant.FromJulianDayUt(julianDayUt));

    /// <summary>The Julian day clamped into the supported range, so brackets never step outside it.</summary>
    public static double Clamp(double julianDayUt) =>
        Math.Clamp(julianDayUt, Instant.MinJulianDayUt, Instant.MaxJulianDayUt - 1e-6);
}
