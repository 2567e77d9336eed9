using System.Text.Json;

namespace Orrery.Ephemeris.Bodies;

/// <summary>A body's orbit integrated from tabulated state vectors (every 5 years). Each state is integrated to its
/// neighbours once, on first use; between two states the two integrations are blended smoothly, so that the orbit
/// passes through every tabulated state and stays continuous with its rate, and it is interpolated in between.</summary>
internal sealed class IntegratedOrbit
{
    private const double StepDays = 2.0;
    private readonly double[] _epochs;
    private readonly StateVector[] _states;
    private readonly Lazy<Segment>[] _segments;

    private IntegratedOrbit(double[] epochs, StateVector[] states)
    {
        _epochs = epochs;
        _states = states;
        _segments = epochs.Select((_, i) => new Lazy<Segment>(() => Integrate(i))).ToArray();
    }

    /// <summary>Reads a states file (TT Julian days; ecliptic J2000 au and au/day).</summary>
    public static IntegratedOrbit Load(string fileName)
    {
        using var stream = DataFiles.Open(fileName);
        using var doc = JsonDocument.Parse(stream);
        var rows = doc.RootElement.GetProperty("states").EnumerateArray().ToArray();
        double Get(JsonElement e, string name) => e.GetProperty(name).GetDouble();
        return new IntegratedOrbit(rows.Select(r => Get(r, "epoch_tt_jd")).ToArray(), rows.Select(r => new StateVector(
            new Vec3(Get(r, "x_au"), Get(r, "y_au"), Get(r, "z_au")),
            new Vec3(Get(r, "vx_au_per_day"), Get(r, "vy_au_per_day"), Get(r, "vz_au_per_day")))).ToArray());
    }

    /// <summary>The tabulated epochs (TT Julian days) and states.</summary>
    public IReadOnlyList<double> Epochs => _epochs;

    /// <summary>The tabulated states, in the order of <see cref="Epochs"/>.</summary>
    public IReadOnlyList<StateVector> States => _states;

    /// <summary>Heliocentric state at a TT Julian day, mean ecliptic and equinox J2000, au and au/day.</summary>
    public StateVector At(double julianDayTt)
    {
        var k = Array.BinarySearch(_epochs, julianDayTt);
        k = k >= 0 ? k : ~k - 1;
        if (k < 0 || k >= _epochs.Length - 1)
            return _segments[Math.Clamp(k, 0, _epochs.Length - 1)].Value.Interpolate(julianDayTt);
        var span = _epochs[k + 1] - _epochs[k];
        var s = (julianDayTt - _epochs[k]) / span;
        var (w, wRate) = (s * s * (3 - 2 * s), 6 * s * (1 - s) / span);
        var a = _segments[k].Value.Interpolate(julianDayTt);
        var b = _segments[k + 1].Value.Interpolate(julianDayTt);
        var difference = b.Position - a.Position;
        return new StateVector(a.Position + w * difference,
            a.Velocity + w * (b.Velocity - a.Velocity) + wRate * difference);
    }

    private Segment Integrate(int i)
    {
        var epoch = _epochs[i];
        var before = i > 0 ? epoch - _epochs[i - 1] : 0;
        var after = i < _epochs.Length - 1 ? _epochs[i + 1] - epoch : 370;
        var backCount = (int)Math.Ceiling(before / StepDays) + 1;
        var forward = OrbitIntegrator.Run(_states[i], epoch, StepDays, (int)Math.Ceiling(after / StepDays) + 1);
        var backward = OrbitIntegrator.Run(_states[i], epoch, -StepDays, backCount);
        var states = backward.Skip(1).Reverse().Concat(forward).ToArray();
        return new Segment(epoch - backCount * StepDays, states);
    }

    /// <summary>States every <see cref="StepDays"/> days from <paramref name="Start"/>, cubic Hermite in between.</summary>
    private sealed record Segment(double Start, StateVector[] States)
    {
        public StateVector Interpolate(double jd)
        {
            var x = (jd - Start) / StepDays;
            var k = Math.Clamp((int)Math.Floor(x), 0, States.Length - 2);
            var s = x - k;
            var (a, b) = (States[k], States[k + 1]);
            var (h00, h10, h01, h11) = ((1 + 2 * s) * (1 - s) * (1 - s), s * (1 - s) * (1 - s), s * s * (3 - 2 * s), s * s * (s - 1));
            var (d00, d10, d01, d11) = (6 * s * s - 6 * s, 3 * s * s - 4 * s + 1, 6 * s - 6 * s * s, 3 * s * s - 2 * s);
            var position = h00 * a.Position + (h10 * StepDays) * a.Velocity + h01 * b.Position + (h11 * StepDays) * b.Velocity;
            var velocity = (d00 / StepDays) * a.Position + d10 * a.Velocity + (d01 / StepDays) * b.Position + d11 * b.Velocity;
            return new StateVector(position, velocity);
        }
    }
}
