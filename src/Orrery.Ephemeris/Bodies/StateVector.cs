namespace Orrery.Ephemeris.Bodies;

/// <summary>Position (au) and velocity (au/day) in one rectangular frame.</summary>
internal readonly record struct StateVector(Vec3 Position, Vec3 Velocity)
{
    public static StateVector operator -(StateVector a, StateVector b) =>
        new(a.Position - b.Position, a.Velocity - b.Velocity);

    /// <summary>From spherical coordinates and their rates (radians, au, per day).</summary>
    public static StateVector FromSpherical(double lon, double lat, double r, double dLon, double dLat, double dR)
    {
        var (sl, cl) = Math.SinCos(lon);
        var (sb, cb) = Math.SinCos(lat);
        var position = new Vec3(r * cb * cl, r * cb * sl, r * sb);
        var velocity = new Vec3(
            dR * cb * cl - r * sb * cl * dLat - r * cb * sl * dLon,
            dR * cb * sl - r * sb * sl * dLat + r * cb * cl * dLon,
            dR * sb + r * cb * dLat);
        return new StateVector(position, velocity);
    }
}
