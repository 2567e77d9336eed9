using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>One body's path through a window [from, to), sampled once so that many transit searches (every
/// natal point, every aspect) share the sampling. Immutable after it is built, so threads may share it.</summary>
public sealed class TransitPath
{
    // A margin on the swept range, so a crossing at a station's turning point is never skipped.
    private const double SweepMarginDeg = 1e-6;
    private const double CrossingErrorDays = 1.0 / 864000;
    private readonly BodyTrack _track;
    private readonly double _toJd;
    private readonly (double StartDeg, double MinOffsetDeg, double MaxOffsetDeg) _sweep;

    private TransitPath(BodyTrack track, double toJd)
    {
        _track = track;
        _toJd = toJd;
        _sweep = track.Sweep();
    }

    /// <summary>The transiting body.</summary>
    public Body Body => _track.Body;

    /// <summary>Samples a body over a window inside 1800–2200; costs about as much as one
    /// <see cref="EventSearch.AspectsToPoint"/> call.</summary>
    public static TransitPath Build(Body body, Instant from, Instant to) => new(EventSearch.Track(body, from, to), to.JulianDayUt);

    /// <summary>The body making an exact aspect to a fixed longitude in degrees within the window: both sides for
    /// aspects other than conjunction and opposition, every pass (retrograde ones too), in time order; the same
    /// events as <see cref="EventSearch.AspectsToPoint"/>.</summary>
    public IReadOnlyList<AspectTransitEvent> AspectsToPoint(double fixedLonDeg, AspectKind kind)
    {
        Guard.Finite(fixedLonDeg, nameof(fixedLonDeg));
        if (!Enum.IsDefined(kind)) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown aspect.");
        double fixedLon = Arc.Normalize(fixedLonDeg), angle = kind.ExactAngleDeg();
        var found = new List<AspectTransitEvent>();
        var hits = new List<(double Jd, bool IsRetrograde)>();
        foreach (double target in angle is 0 or 180 ? [fixedLon + angle] : new[] { fixedLon + angle, fixedLon - angle })
        {
            double lon = Arc.Normalize(target);
            if (!IsSwept(lon)) continue;
            hits.Clear();
            _track.Crossings(lon, _toJd, hits);
            foreach (var (jd, isRetrograde) in hits)
                found.Add(new AspectTransitEvent(Instant.FromJulianDayUt(jd), Body, kind, fixedLon, lon, isRetrograde));
        }
        found.Sort((a, b) => a.At.JulianDayUt.CompareTo(b.At.JulianDayUt));
        return found;
    }

    /// <summary>Every instant in the window at which the body passes <paramref name="lonDeg"/> (degrees, any finite
    /// value), with its direction then, in time order, each refined on the ephemeris to within about a tenth of a
    /// second (near a station, where the body crawls, to the same small step in longitude).</summary>
    public IReadOnlyList<LongitudeCrossing> Crossings(double lonDeg)
    {
        Guard.Finite(lonDeg, nameof(lonDeg));
        double lon = Arc.Normalize(lonDeg);
        if (!IsSwept(lon)) return [];
        var hits = new List<(double Jd, bool IsRetrograde)>();
        _track.Crossings(lon, _toJd, hits, CrossingErrorDays);
        return hits.ConvertAll(h => new LongitudeCrossing(Instant.FromJulianDayUt(h.Jd), h.IsRetrograde));
    }

    // Slow bodies cover a few degrees in a window: most targets can be ruled out without scanning the path.
    private bool IsSwept(double lonDeg)
    {
        var (start, min, max) = _sweep;
        if (max - min >= 360 - 2 * SweepMarginDeg) return true;
        double offset = Arc.Normalize(lonDeg - start);
        return InRange(offset) || InRange(offset - 360);

        bool InRange(double x) => x >= min - SweepMarginDeg && x <= max + SweepMarginDeg;
    }
}
