using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Bodies;

/// <summary>The mean Black Moon Lilith: the mean apogee of the Moon's orbit, the mean perigee's longitude plus half
/// a turn, on the true ecliptic and equinox of date.</summary>
/// <remarks>Nominal W2 of ELP/MPP02 (Chapront &amp; Francou 2003, table 1, before the fit corrections, as the mean node
/// takes W3), precessed from γ′2000 to the equinox of date, plus nutation in longitude. Agrees with Meeus's mean
/// perigee (<i>Astronomical Algorithms</i>, eq. 47.7) to under 0.5″ over 1800–2200.</remarks>
public static class BlackMoon
{
    private static readonly double[] W2 = [300071.67475, 14643420.3171, -38.2631, -0.045047, 0.00021301];

    /// <summary>The mean apogee at an instant (1800–2200): longitude in degrees, [0, 360), and its speed in degrees
    /// a day (about +0.111, always direct).</summary>
    public static EclipticPoint Mean(Instant instant)
    {
        var frame = new SkyFrame(instant);
        var t = frame.Centuries;
        var lon = (W2[0] + t * (W2[1] + t * (W2[2] + t * (W2[3] + t * W2[4])))) * LunarArguments.ArcsecToRad;
        var rate = (W2[1] + t * (2 * W2[2] + t * (3 * W2[3] + t * 4 * W2[4]))) * LunarArguments.ArcsecToRad / 36525.0;
        var lonDeg = (lon + Math.PI + Moon.Precession(t)) * Arc.Deg + frame.NutationLongitudeDeg;
        var speedDeg = (rate + Moon.PrecessionRate(t)) * Arc.Deg + frame.NutationRateDegPerDay;
        return new EclipticPoint(Arc.Normalize(lonDeg), speedDeg);
    }
}
