namespace Orrery.Ephemeris.Houses;

/// <summary>Placidus cusps: the ecliptic points whose hour angle is one or two thirds of their own semi-arc.</summary>
internal static class PlacidusCusps
{
    private const int MaxNewtonSteps = 30;
    private const int MaxFixedPointSteps = 500;
    private const double ToleranceRad = 1e-13;

    /// <summary>Fills cusps 2, 3, 11 and 12 (indexes 1, 2, 10, 11) of <paramref name="cusps"/>; the angles are set by the caller.</summary>
    public static void Fill(double armcDeg, double epsDeg, double latDeg, double[] cusps)
    {
        var sky = new Frame(armcDeg * Arc.Rad, epsDeg * Arc.Rad, Math.Tan(latDeg * Arc.Rad));
        cusps[10] = sky.Cusp(1.0 / 3.0, isAbove: true);
        cusps[11] = sky.Cusp(2.0 / 3.0, isAbove: true);
        cusps[1] = sky.Cusp(2.0 / 3.0, isAbove: false);
        cusps[2] = sky.Cusp(1.0 / 3.0, isAbove: false);
    }

    // Above the horizon a cusp lies east of the upper meridian by fraction × its diurnal semi-arc; below, west of
    // the lower meridian by fraction × its nocturnal semi-arc. Both read RA(λ) − offset − fraction·DSA(λ) = 0.
    private readonly record struct Frame(double Ramc, double Eps, double TanLat)
    {
        public double Cusp(double fraction, bool isAbove)
        {
            double offset = isAbove ? Ramc : Ramc + Math.PI - fraction * Math.PI;
            double lon = Arc.EclipticFromRightAscension(offset + fraction * Math.PI / 2.0, Math.Cos(Eps)) * Arc.Rad;
            for (int i = 0; i < MaxNewtonSteps; i++)
            {
                var (g, slope) = Residual(lon, offset, fraction);
                double step = g / slope;
                if (!double.IsFinite(step)) break;
                lon -= step;
                if (Math.Abs(step) < ToleranceRad) return Arc.Normalize(lon * Arc.Deg);
            }
            return FixedPoint(offset, fraction);
        }

        private (double Value, double Slope) Residual(double lon, double offset, double fraction)
        {
            double sinL = Math.Sin(lon), cosL = Math.Cos(lon), cosE = Math.Cos(Eps), sinE = Math.Sin(Eps);
            double ra = Math.Atan2(sinL * cosE, cosL);
            double dec = Math.Asin(sinE * sinL);
            double x = Math.Clamp(-TanLat * Math.Tan(dec), -1.0, 1.0);
            double dsa = Math.Acos(x);
            double value = Math.IEEERemainder(ra - offset - fraction * dsa, 2 * Math.PI);
            double dRa = cosE / (cosL * cosL + sinL * sinL * cosE * cosE);
            double cosDec = Math.Cos(dec);
            double dDec = sinE * cosL / cosDec;
            double dDsa = TanLat / (cosDec * cosDec) / Math.Sqrt(Math.Max(1e-300, 1 - x * x));
            return (value, dRa - fraction * dDsa * dDec);
        }

        // Slow but sure: kept for the rare case Newton's method wanders.
        private double FixedPoint(double offset, double fraction)
        {
            double cosE = Math.Cos(Eps), sinE = Math.Sin(Eps);
            double lon = Arc.EclipticFromRightAscension(offset + fraction * Math.PI / 2.0, cosE);
            for (int i = 0; i < MaxFixedPointSteps; i++)
            {
                double dsa = HouseAngles.DiurnalSemiArc(HouseAngles.Declination(lon, sinE), TanLat);
                double next = Arc.EclipticFromRightAscension(offset + fraction * dsa, cosE);
                double step = Math.Abs(Arc.Wrap180(next - lon));
                lon = next;
                if (step < 1e-11) break;
            }
            return lon;
        }
    }
}
