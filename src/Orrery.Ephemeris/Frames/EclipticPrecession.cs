using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Frames;

/// <summary>Precession from the mean ecliptic and equinox of J2000 to those of date, IAU 2006 (Capitaine et al. 2003,
/// the P03 angles π_A, Π_A, p_A); accurate to well under a milliarcsecond in 1800–2200.</summary>
internal readonly struct EclipticPrecession
{
    private const double ArcsecToRad = Math.PI / 180 / 3600;
    private readonly double _sinNode, _cosNode, _sinTilt, _cosTilt, _sinOut, _cosOut;

    /// <summary>The rotation for Julian centuries of TT from J2000.0.</summary>
    public EclipticPrecession(double t)
    {
        var tilt = t * (46.998973 + t * (-0.0334926 + t * (-0.00012559 + t * (0.000000113 - t * 0.0000000022))));
        var node = 629546.7936 + t * (-867.95758 + t * (0.157992 + t * (-0.0005371 + t * (-0.00004797 + t * 0.000000072))));
        var p = t * (5028.796195 + t * (1.1054348 + t * (0.00007964 + t * (-0.000023857 - t * 0.0000000383))));
        (_sinNode, _cosNode) = Math.SinCos(node * ArcsecToRad);
        (_sinTilt, _cosTilt) = Math.SinCos(tilt * ArcsecToRad);
        (_sinOut, _cosOut) = Math.SinCos(-(node + p) * ArcsecToRad);
        RateRadPerDay = (5028.796195 + 2 * 1.1054348 * t) * ArcsecToRad / 36525.0;
    }

    /// <summary>Rate of the precession in longitude, radians per day.</summary>
    public double RateRadPerDay { get; }

    /// <summary>A J2000 ecliptic vector in the ecliptic of date.</summary>
    public Vec3 ToDate(Vec3 v) => v.RotateZ(_sinNode, _cosNode).RotateX(_sinTilt, _cosTilt).RotateZ(_sinOut, _cosOut);

    /// <summary>An ecliptic-of-date vector in the J2000 ecliptic.</summary>
    public Vec3 ToJ2000(Vec3 v) => v.RotateZ(-_sinOut, _cosOut).RotateX(-_sinTilt, _cosTilt).RotateZ(-_sinNode, _cosNode);

    /// <summary>A J2000 ecliptic state as seen in the rotating ecliptic of date (velocity includes the frame's turn).</summary>
    public StateVector ToDate(StateVector s)
    {
        var r = ToDate(s.Position);
        var v = ToDate(s.Velocity);
        return new StateVector(r, v + RateRadPerDay * new Vec3(-r.Y, r.X, 0));
    }
}
