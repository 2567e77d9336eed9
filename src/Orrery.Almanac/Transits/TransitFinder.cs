using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using EphemerisSky = Orrery.Ephemeris.Bodies.Sky;

namespace Orrery.Almanac.Transits;

/// <summary>Every transit of a range to one birth chart, in the five major aspects. The moments come from the
/// bodies' sampled paths: each pass over an exact longitude or an orb's edge is bracketed between samples and
/// refined on the ephemeris to well under a second.</summary>
internal sealed class TransitFinder(TransitPathCache paths)
{
    private static readonly AspectKind[] Kinds =
        [AspectKind.Conjunction, AspectKind.Sextile, AspectKind.Square, AspectKind.Trine, AspectKind.Opposition];

    /// <summary>The Moon's transits are given for the range's first day only: over longer ranges it would give
    /// hundreds.</summary>
    public const double MoonDays = 1;

    public IReadOnlyList<Transit> Find(TransitRequest request, IReadOnlyList<NatalPoint> points)
    {
        var from = Instant.FromUtc(request.FromUtc);
        var to = Instant.FromUtc(request.ToUtc);
        var found = new List<Transit>[TransitBodies.InOrder.Length];
        Parallel.For(0, found.Length, i => found[i] = ForBody(TransitBodies.InOrder[i], request.Orbs, from, to, points));
        // A stable order: time, then the bodies' order, then the points' and aspects' order as searched.
        return found.SelectMany((list, i) => list.Select(t => (Transit: t, Body: i)))
            .OrderBy(x => FirstMoment(x.Transit)).ThenBy(x => x.Body).Select(x => x.Transit).ToList();
    }

    /// <summary>Samples every body's paths that a request over this range uses, so the first such request only
    /// searches them for its chart's points.</summary>
    public void Prepare(DateTime fromUtc, int days)
    {
        var from = Instant.FromUtc(fromUtc);
        var to = Instant.FromUtc(fromUtc.AddDays(days));
        Parallel.ForEach(TransitBodies.InOrder, body => _ = new BodyStretch(paths, body, from.JulianDayUt, RangeEnd(body, from, to)));
    }

    /// <summary>The end of the Moon's part of a range, Julian day (UT).</summary>
    public static double MoonEndJd(Instant from, Instant to) => Math.Min(to.JulianDayUt, from.JulianDayUt + MoonDays);

    private List<Transit> ForBody(Body body, TransitOrbs orbs, Instant from, Instant to, IReadOnlyList<NatalPoint> points)
    {
        double rangeEnd = RangeEnd(body, from, to);
        var stretch = new BodyStretch(paths, body, from.JulianDayUt, rangeEnd);
        var atFrom = EphemerisSky.Position(body, from);
        double orb = orbs.Of(body);

        var transits = new List<Transit>();
        foreach (var point in points)
            foreach (var kind in Kinds)
                foreach (double target in Targets(point.LongitudeDeg, kind))
                    foreach (var run in stretch.Runs(target, orb))
                        if (Overlaps(run, from.JulianDayUt, rangeEnd))
                            transits.Add(Describe(body, point, kind, target, orb, run, atFrom, from.JulianDayUt));
        return transits;
    }

    private static double RangeEnd(Body body, Instant from, Instant to) =>
        body == Body.Moon ? MoonEndJd(from, to) : to.JulianDayUt;

    private static IEnumerable<double> Targets(double pointDeg, AspectKind kind)
    {
        double angle = kind.ExactAngleDeg();
        yield return Arc.Normalize(pointDeg + angle);
        if (angle is not (0 or 180))
            yield return Arc.Normalize(pointDeg - angle);
    }

    private static bool Overlaps(List<OrbPasses.Visit> run, double fromJd, double toJd) =>
        run.Any(v => (v.EntersJd ?? double.NegativeInfinity) < toJd && (v.LeavesJd ?? double.PositiveInfinity) > fromJd);

    private static Transit Describe(Body body, NatalPoint point, AspectKind kind, double target, double orb,
        List<OrbPasses.Visit> run, BodyPosition atFrom, double fromJd)
    {
        double offset = Arc.Wrap180(atFrom.LongitudeDeg - target);
        bool isInOrb = run.Any(v => (v.EntersJd ?? double.NegativeInfinity) <= fromJd && (v.LeavesJd ?? double.PositiveInfinity) > fromJd);
        bool beginsLater = run[0].EntersJd > fromJd;
        // Coming closer means moving towards the exact longitude: the offset and the speed have opposite signs.
        bool isApplying = beginsLater || offset * atFrom.SpeedDegPerDay < 0;
        return new Transit(body, point, kind, target, orb, run[0].EntersJd, run.SelectMany(v => v.Exact).ToList(),
            run[^1].LeavesJd, isInOrb, Math.Abs(offset), isApplying);
    }

    private static double FirstMoment(Transit t) =>
        t.EntersJd ?? (t.Exact.Count > 0 ? t.Exact[0].At.JulianDayUt : double.NegativeInfinity);
}
