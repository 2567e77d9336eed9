namespace Orrery.Ephemeris.Bodies;

/// <summary>A three-component double vector (positions in au, velocities in au/day).</summary>
internal readonly record struct Vec3(double X, double Y, double Z)
{
    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vec3 operator -(Vec3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vec3 operator *(double k, Vec3 a) => new(k * a.X, k * a.Y, k * a.Z);

    public double Length => Math.Sqrt(X * X + Y * Y + Z * Z);

    public double Dot(Vec3 b) => X * b.X + Y * b.Y + Z * b.Z;

    public Vec3 Cross(Vec3 b) => new(Y * b.Z - Z * b.Y, Z * b.X - X * b.Z, X * b.Y - Y * b.X);

    /// <summary>Rotation about the x axis by an angle (radians), as a change of frame.</summary>
    public Vec3 RotateX(double sin, double cos) => new(X, cos * Y + sin * Z, -sin * Y + cos * Z);

    /// <summary>Rotation about the z axis by an angle (radians), as a change of frame.</summary>
    public Vec3 RotateZ(double sin, double cos) => new(cos * X + sin * Y, -sin * X + cos * Y, Z);

    /// <summary>Rectangular from spherical coordinates (radians, any length unit).</summary>
    public static Vec3 FromSpherical(double lon, double lat, double r)
    {
        var (sl, cl) = Math.SinCos(lon);
        var (sb, cb) = Math.SinCos(lat);
        return new Vec3(r * cb * cl, r * cb * sl, r * sb);
    }
}
