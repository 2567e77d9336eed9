using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A body's path through a window, sampled finely enough that between neighbouring knots (samples plus
/// the stations found between them) its longitude is monotone and moves less than 30°.</summary>
internal sealed class BodyTrack
{
    // Any body may crawl near a station, so steps are only accepted once tiny.
    private const double ToleranceDays = 1e-6;
    private readonly List<Knot> _knots = new();

    private BodyTrack(Body body) => Body = body;

    public Body Body { get; }

    /// <summary>The stations inside the window, in time order.</summary>
    public List<StationEvent> Stations { get; } = new();

    /// <summary>Samples the body over [from, to] and refines every sign change of its speed.</summary>
    public static BodyTrack Build(Body body, double fromJd, double toJd)
    {
        var track = new BodyTrack(body);
        int steps = Math.Max(1, (int)Math.Ceiling((toJd - fromJd) / StepDays(body)));
        var previous = Knot.At(body, fromJd);
        Knot? beforePrevious = null;
        track._knots.Add(previous);
        for (int i = 1; i <= steps; i++)
        {
            var next = Knot.At(body, i == steps ? toJd : fromJd + (toJd - fromJd) * i / steps);
            if (HasSignChange(previous, next)) track.AddStation(previous, next, toJd);
            else if (beforePrevious is { } first) track.FindShallowTurn(first, previous, next, toJd);
            track._knots.Add(next);
            (beforePrevious, previous) = (previous, next);
        }
        track._knots.Sort((a, b) => a.Jd.CompareTo(b.Jd));
        track.Stations.Sort((a, b) => a.At.JulianDayUt.CompareTo(b.At.JulianDayUt));
        return track;
    }

    private static bool HasSignChange(Knot a, Knot b) => (a.Speed > 0 && b.Speed <= 0) || (a.Speed < 0 && b.Speed >= 0);

    // A speed that dips towards zero between samples may cross it twice unseen (the true node's brief reversals):
    // the vertex of the parabola through three samples shows where to look.
    private void FindShallowTurn(Knot a, Knot b, Knot c, double toJd)
    {
        bool isDip = Math.Abs(b.Speed) < Math.Abs(a.Speed) && Math.Abs(b.Speed) <= Math.Abs(c.Speed)
            && Math.Sign(a.Speed) == Math.Sign(b.Speed) && Math.Sign(b.Speed) == Math.Sign(c.Speed);
        if (!isDip) return;
        double h = b.Jd - a.Jd, curvature = a.Speed - 2 * b.Speed + c.Speed;
        if (curvature == 0) return;
        double vertex = b.Jd + h * (a.Speed - c.Speed) / (2 * curvature);
        var turn = Knot.At(Body, Math.Clamp(vertex, a.Jd + 1e-6, c.Jd - 1e-6));
        if (Math.Sign(turn.Speed) == Math.Sign(b.Speed)) return;
        AddStation(a, turn, toJd);
        _knots.Add(turn);
        AddStation(turn, c, toJd);
    }

    /// <summary>The longitudes the body sweeps through the window: the first knot's longitude and the least and
    /// greatest unwrapped offsets from it, degrees.</summary>
    public (double StartDeg, double MinOffsetDeg, double MaxOffsetDeg) Sweep()
    {
        double offset = 0, min = 0, max = 0;
        for (int i = 1; i < _knots.Count; i++)
        {
            offset += Arc.Wrap180(_knots[i].Lon - _knots[i - 1].Lon);
            min = Math.Min(min, offset);
            max = Math.Max(max, offset);
        }
        return (_knots[0].Lon, min, max);
    }

    /// <summary>Every instant in (from, to) at which the body passes <paramref name="targetDeg"/>, with its
    /// direction then, in time order.</summary>
    /// <param name="targetDeg">The ecliptic longitude to pass, degrees.</param>
    /// <param name="toJd">Crossings at or after this Julian day are left out.</param>
    /// <param name="into">Receives each crossing's Julian day and whether the body was retrograde.</param>
    /// <param name="acceptErrorDays">When positive, a Newton step is taken as the last one once the curvature
    /// between the knots says it leaves an error under this many days; otherwise steps must shrink to
    /// <see cref="ToleranceDays"/>.</param>
    public void Crossings(double targetDeg, double toJd, List<(double Jd, bool IsRetrograde)> into, double acceptErrorDays = 0)
    {
        for (int i = 1; i < _knots.Count; i++)
        {
            Knot a = _knots[i - 1], b = _knots[i];
            bool isIncreasing = Arc.Wrap180(b.Lon - a.Lon) >= 0;
            double da = Arc.Wrap180(a.Lon - targetDeg), db = Arc.Wrap180(b.Lon - targetDeg);
            bool crosses = isIncreasing ? da < 0 && db >= 0 && db - da < 180 : da > 0 && db <= 0 && da - db < 180;
            if (!crosses) continue;
            double accept = acceptErrorDays > 0 ? AcceptStep(a, b, acceptErrorDays) : ToleranceDays;
            double t = RootFinder.Newton(jd => Offset(jd, targetDeg), HermiteGuess(a, b, da, db), a.Jd, b.Jd, isIncreasing, accept);
            if (t < toJd) into.Add((t, !isIncreasing));
        }
    }

    // The cubic through both knots' longitudes and speeds places the crossing far closer than a straight line,
    // often within seconds, so one evaluation of the ephemeris usually confirms it.
    private static double HermiteGuess(Knot a, Knot b, double da, double db)
    {
        double h = b.Jd - a.Jd, ma = a.Speed * h, mb = b.Speed * h;
        double Value(double s)
        {
            double s2 = s * s, s3 = s2 * s;
            return (2 * s3 - 3 * s2 + 1) * da + (s3 - 2 * s2 + s) * ma + (-2 * s3 + 3 * s2) * db + (s3 - s2) * mb;
        }
        double lo = 0, hi = 1;
        bool isIncreasing = db > da;
        for (int i = 0; i < 40; i++)
        {
            double mid = 0.5 * (lo + hi);
            if ((Value(mid) < 0) == isIncreasing) lo = mid; else hi = mid;
        }
        return a.Jd + h * 0.5 * (lo + hi);
    }

    // A Newton step δ leaves an error of about |acceleration| / |speed| × δ²: the knots bound both (the
    // acceleration taken four times their mean, for safety), so the step that meets the error is known in advance.
    private static double AcceptStep(Knot a, Knot b, double acceptErrorDays)
    {
        double slowest = Math.Min(Math.Abs(a.Speed), Math.Abs(b.Speed));
        double acceleration = 4 * Math.Abs(b.Speed - a.Speed) / (b.Jd - a.Jd) + 1e-9;
        return Math.Max(ToleranceDays, Math.Sqrt(acceptErrorDays * slowest / acceleration));
    }

    /// <summary>Sampling step in days: below half the shortest gap between the body's stations, and short enough
    /// that its fastest motion covers under 30° (15° for the true node's wobble).</summary>
    internal static double StepDays(Body body) => body switch
    {
        Body.Moon or Body.Mercury => 1.0,
        Body.Venus or Body.Mars => 2.0,
        Body.TrueNode => 0.25,
        _ => 4.0,
    };

    private void AddStation(Knot a, Knot b, double toJd)
    {
        double t = RootFinder.Brent(jd => Ephemeris.At(Body, jd).SpeedDegPerDay, a.Jd, b.Jd, a.Speed, b.Speed, ToleranceDays);
        if (t >= toJd) return;
        var at = Knot.At(Body, t);
        _knots.Add(at with { Speed = 0 });
        var kind = a.Speed > 0 ? StationKind.Retrograde : StationKind.Direct;
        Stations.Add(new StationEvent(Instant.FromJulianDayUt(t), Body, at.Lon, kind));
    }

    private (double, double) Offset(double jd, double targetDeg)
    {
        var p = Ephemeris.At(Body, jd);
        return (Arc.Wrap180(p.LongitudeDeg - targetDeg), p.SpeedDegPerDay);
    }

    private readonly record struct Knot(double Jd, double Lon, double Speed)
    {
        public static Knot At(Body body, double jd)
        {
            var p = Ephemeris.At(body, jd);
            return new Knot(jd, p.LongitudeDeg, p.SpeedDegPerDay);
        }
    }
}
