using Orrery.Ephemeris.Houses;
namespace Orrery.Ephemeris.Bodies;

/// <summary>Turns heliocentric geometric states into geocentric apparent positions of date: light time, the Sun's
/// deflection of light, annual aberration, the FK5 frame correction and nutation in longitude.</summary>
internal static class ApparentPlace
{
    /// <summary>Light time for one astronomical unit, days (IAU 2012: 499.004784 s).</summary>
    public const double LightDaysPerAu = 499.004783836 / 86400.0;

    private const double RadToDeg = 180.0 / Math.PI;

    /// <summary>Apparent place of a body whose heliocentric state (ecliptic of date) is known at the instant.</summary>
    public static BodyPosition FromHeliocentric(Body body, StateVector helio, ref SkyFrame frame,
        HeliocentricFrame kind = HeliocentricFrame.Vsop87OfDate)
    {
        var earth = frame.Earth;
        var (p, v) = (helio.Position, helio.Velocity);
        var accel = Gravity(p);
        // Light time, iterated: the body is seen where it was τ days earlier (second-order Taylor step).
        Vec3 emitted = p, emittedVelocity = v;
        double tau = 0;
        for (var i = 0; i < 3; i++)
        {
            tau = (emitted - earth.Position).Length * LightDaysPerAu;
            emitted = p - tau * v + (0.5 * tau * tau) * accel;
            emittedVelocity = v - tau * accel;
        }
        var rho = emitted - earth.Position;
        var distance = rho.Length;
        var rhoRate = emittedVelocity - earth.Velocity;
        var tauRate = rho.Dot(rhoRate) / distance * LightDaysPerAu;
        rhoRate = (1 - tauRate) * emittedVelocity - earth.Velocity;
        if (body != Body.Sun && !IsBehindSolarDisk(rho, earth.Position))
            (rho, rhoRate) = Deflected(rho, rhoRate, emitted, emittedVelocity, earth);
        // Annual aberration, first order in v/c; the Earth's acceleration gives its rate.
        var apparent = rho + tau * earth.Velocity;
        var apparentRate = rhoRate + tauRate * earth.Velocity + tau * Gravity(earth.Position);
        var (lon, lat, speed) = Spherical(apparent, apparentRate);
        if (kind == HeliocentricFrame.OfDate)
            return OfDate(body, lon, lat, distance, speed, ref frame);
        var dLon = Fk5LongitudeCorrection(lon, lat, frame.Centuries);
        return OfDate(body, lon + dLon + Vsop87.PrecessionCorrection(frame.Centuries), lat, distance,
            speed + Vsop87.PrecessionRateCorrection(frame.Centuries), ref frame);
    }

    /// <summary>Longitude, latitude (radians) and longitude rate (radians/day) of a rectangular state.</summary>
    public static (double Lon, double Lat, double Speed) Spherical(Vec3 r, Vec3 rate)
    {
        var xy = r.X * r.X + r.Y * r.Y;
        return (Math.Atan2(r.Y, r.X), Math.Atan2(r.Z, Math.Sqrt(xy)), (r.X * rate.Y - r.Y * rate.X) / xy);
    }

    /// <summary>Position on the true ecliptic of date from mean-ecliptic-of-date angles (radians): adds Δψ.</summary>
    public static BodyPosition OfDate(Body body, double lon, double lat, double distanceAu, double speed,
        ref SkyFrame frame) =>
        new(body, Arc.Normalize(lon * RadToDeg + frame.NutationLongitudeDeg), lat * RadToDeg, distanceAu,
            speed * RadToDeg + frame.NutationRateDegPerDay);

    /// <summary>The Sun's radius seen from one astronomical unit, arcseconds (IAU 2015 nominal radius 695,700 km).</summary>
    public const double SolarRadiusArcsecAtOneAu = 959.23;

    /// <summary>True when the body lies farther than the Sun and inside its disk as seen from the Earth. No light of
    /// it reaches us then, and the deflection formula, made for rays passing outside the Sun, grows without bound
    /// towards the centre (near the centre it would add tens of arcseconds a day to the speed).</summary>
    private static bool IsBehindSolarDisk(Vec3 rho, Vec3 earth)
    {
        var sunDistance = earth.Length;
        var distance = rho.Length;
        if (distance <= sunDistance)
            return false;
        var cosSeparation = -rho.Dot(earth) / (distance * sunDistance);
        var radius = SolarRadiusArcsecAtOneAu / sunDistance / 3600 * Math.PI / 180;
        return cosSeparation > Math.Cos(radius);
    }

    // Gravitational deflection of light by the Sun (Explanatory Supplement to the Astronomical Almanac, 1992,
    // eq. 3.26-3): up to 1.75″ at the limb, 0.05″ at 10° elongation; not applied behind the disk. Its rate comes from
    // a 0.01-day difference.
    private static (Vec3 Rho, Vec3 Rate) Deflected(Vec3 rho, Vec3 rhoRate, Vec3 body, Vec3 bodyVelocity, StateVector earth)
    {
        const double dt = 0.01;
        var now = Deflection(rho, body, earth.Position);
        var later = Deflection(rho + dt * rhoRate, body + dt * bodyVelocity, earth.Position + dt * earth.Velocity);
        return (rho + now, rhoRate + (1 / dt) * (later - now));
    }

    private static Vec3 Deflection(Vec3 rho, Vec3 body, Vec3 earth)
    {
        // 2GM☉/c², au.
        const double schwarzschild = 1.97412574336e-8;
        var distance = rho.Length;
        var p = (1 / distance) * rho;
        var q = (1 / body.Length) * body;
        var e = (1 / earth.Length) * earth;
        var g = schwarzschild / earth.Length / (1 + q.Dot(e));
        return (distance * g) * (p.Dot(q) * e - e.Dot(p) * q);
    }

    private static Vec3 Gravity(Vec3 p)
    {
        var r = p.Length;
        if (r == 0)
            return default;
        return (-Vsop87.SunGm / (r * r * r)) * p;
    }

    // From the dynamical equinox of VSOP87 to the FK5 system (Bretagnon, via Meeus, Astronomical Algorithms 32.3),
    // longitude part only: the latitude term tilts the ecliptic away from that of the IAU 2006 frames (with it the
    // Sun's latitude is 0.06″ off the reference, without it 0.006″).
    private static double Fk5LongitudeCorrection(double lon, double lat, double centuries)
    {
        const double arcsec = Math.PI / 180 / 3600;
        var lonPrime = lon - (1.397 + 0.00031 * centuries) * centuries * Math.PI / 180;
        var (s, c) = Math.SinCos(lonPrime);
        return (-0.09033 + 0.03916 * (c + s) * Math.Tan(lat)) * arcsec;
    }
}
