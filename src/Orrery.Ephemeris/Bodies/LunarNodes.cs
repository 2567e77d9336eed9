namespace Orrery.Ephemeris.Bodies;

/// <summary>The mean and the true (osculating) ascending node of the Moon's orbit, on the ecliptic of date.</summary>
internal static class LunarNodes
{
    // Nominal W3 of ELP/MPP02 (table 1, before the fit corrections), arcsec: the mean node the reference tables use.
    private static readonly double[] W3 = [450160.39816, -6967919.5383, 6.3590, 0.007625, -0.00003586];

    /// <summary>Mean node: W3 plus the precession from γ′2000 to the mean equinox of date, then nutation.</summary>
    public static BodyPosition Mean(ref SkyFrame frame)
    {
        var t = frame.Centuries;
        var lon = (W3[0] + t * (W3[1] + t * (W3[2] + t * (W3[3] + t * W3[4])))) * LunarArguments.ArcsecToRad;
        var rate = (W3[1] + t * (2 * W3[2] + t * (3 * W3[3] + t * 4 * W3[4]))) * LunarArguments.ArcsecToRad / 36525.0;
        return ApparentPlace.OfDate(Body.MeanNode, lon + Moon.Precession(t), 0, Moon.MeanDistanceAu, rate + Moon.PrecessionRate(t), ref frame);
    }

    /// <summary>True node: where the plane of the Moon's instantaneous geocentric orbit (r × v) meets the ecliptic
    /// of date; its rate comes from the Moon's acceleration (d(r × v)/dt = r × a).</summary>
    public static BodyPosition True(ref SkyFrame frame)
    {
        var t = frame.Centuries;
        var s = frame.Moon;
        Jet v = new(s.V, s.VRate, s.VAccel), u = new(s.U, s.URate, s.UAccel), r = new(s.R, s.RRate, s.RAccel);
        var cosU = u.Cos();
        var x = r * cosU * v.Cos();
        var y = r * cosU * v.Sin();
        var z = r * u.Sin();
        // h = r × v and its rate r × a.
        var hx = y.Value * z.Rate - z.Value * y.Rate;
        var hy = z.Value * x.Rate - x.Value * z.Rate;
        var hxRate = y.Value * z.Accel - z.Value * y.Accel;
        var hyRate = z.Value * x.Accel - x.Value * z.Accel;
        var node = Math.Atan2(hx, -hy);
        var nodeRate = (hx * hyRate - hy * hxRate) / (hx * hx + hy * hy);
        return ApparentPlace.OfDate(Body.TrueNode, node + Moon.Precession(t), 0, s.R, nodeRate + Moon.PrecessionRate(t), ref frame);
    }
}
