namespace Orrery.Ephemeris.Bodies;

/// <summary>PLUTO95 tied to the modern orbit: PLUTO95 follows DE200, whose Pluto strays by up to 20″ from current
/// ephemerides, so the difference between the tabulated modern states and PLUTO95 at their epochs (every 5 years)
/// is interpolated (cubic Hermite, from the differences and their rates) and added.</summary>
internal sealed class AnchoredPluto
{
    private readonly double[] _epochs;
    private readonly StateVector[] _offsets;

    public AnchoredPluto(IntegratedOrbit states)
    {
        var rotation = Math.SinCos(OuterBodies.EquatorToEcliptic);
        var pairs = states.Epochs.Zip(states.States).Where(p => Pluto95.Covers(p.First)).ToArray();
        _epochs = pairs.Select(p => p.First).ToArray();
        _offsets = pairs.Select(p => p.Second - Ecliptic(p.First, rotation)).ToArray();
    }

    /// <summary>Whether a TT Julian day lies between the first and last anchoring epochs.</summary>
    public bool Covers(double julianDayTt) => julianDayTt >= _epochs[0] && julianDayTt <= _epochs[^1];

    /// <summary>Heliocentric Pluto, mean ecliptic and equinox J2000, au and au/day, within <see cref="Covers"/>.</summary>
    public StateVector At(double julianDayTt)
    {
        var rotation = Math.SinCos(OuterBodies.EquatorToEcliptic);
        var s = Ecliptic(julianDayTt, rotation);
        var k = Array.BinarySearch(_epochs, julianDayTt);
        k = Math.Clamp(k >= 0 ? k : ~k - 1, 0, _epochs.Length - 2);
        var offset = Hermite(_epochs[k], _epochs[k + 1], _offsets[k], _offsets[k + 1], julianDayTt);
        return new StateVector(s.Position + offset.Position, s.Velocity + offset.Velocity);
    }

    private static StateVector Ecliptic(double jd, (double Sin, double Cos) rotation)
    {
        var s = Pluto95.Shared.Equatorial(jd);
        return new StateVector(s.Position.RotateX(rotation.Sin, rotation.Cos), s.Velocity.RotateX(rotation.Sin, rotation.Cos));
    }

    private static StateVector Hermite(double t0, double t1, StateVector a, StateVector b, double t)
    {
        var h = t1 - t0;
        var s = (t - t0) / h;
        var (h00, h10, h01, h11) = ((1 + 2 * s) * (1 - s) * (1 - s), s * (1 - s) * (1 - s), s * s * (3 - 2 * s), s * s * (s - 1));
        var (d00, d10, d01, d11) = (6 * s * s - 6 * s, 3 * s * s - 4 * s + 1, 6 * s - 6 * s * s, 3 * s * s - 2 * s);
        return new StateVector(
            h00 * a.Position + (h10 * h) * a.Velocity + h01 * b.Position + (h11 * h) * b.Velocity,
            (d00 / h) * a.Position + d10 * a.Velocity + (d01 / h) * b.Position + d11 * b.Velocity);
    }
}
