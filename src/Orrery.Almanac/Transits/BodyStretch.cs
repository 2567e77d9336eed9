using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Events;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;
using EphemerisSky = Orrery.Ephemeris.Bodies.Sky;

namespace Orrery.Almanac.Transits;

/// <summary>One body followed through a range and, where a run of passes may reach past either end, through the
/// stretches before and after it, so that a transit under way at an end is given from its first entry to its last
/// exit. The stretches are searched only for the targets the body is near at that end.</summary>
internal sealed class BodyStretch
{
    private const double SecondDays = 1.0 / 86400;
    private readonly TransitPath _core;
    private readonly TransitPath? _before, _after;
    private readonly double _startLon, _fromLon, _endLon, _reachDeg;

    public BodyStretch(TransitPathCache paths, Body body, double fromJd, double toJd)
    {
        // The stretches end at UTC midnights, so ranges starting at any hour of one day (each client's own
        // midnight) share the same sampled paths.
        double coreStart = Math.Max(Math.Floor(fromJd - 0.5) + 0.5, Instant.MinJulianDayUt);
        double coreEnd = Math.Min(Math.Ceiling(toJd - 0.5) + 0.5, Instant.MaxJulianDayUt - SecondDays);
        double look = TransitBodies.LookAroundDays(body);
        double start = Math.Max(coreStart - look, Instant.MinJulianDayUt);
        double end = Math.Min(coreEnd + look, Instant.MaxJulianDayUt - SecondDays);
        // Sampled side by side: a slow-moving body's three paths would otherwise be the longest wait of a range.
        TransitPath? core = null, before = null, after = null;
        Parallel.Invoke(
            () => core = paths.Get(body, coreStart, coreEnd),
            () => before = start < coreStart ? paths.Get(body, start, coreStart) : null,
            () => after = end > coreEnd ? paths.Get(body, coreEnd, end) : null);
        (_core, _before, _after) = (core!, before, after);
        _startLon = Longitude(body, start);
        _fromLon = Longitude(body, coreStart);
        _endLon = Longitude(body, coreEnd);
        _reachDeg = TransitBodies.LoopArcDeg(body);
    }

    /// <summary>The runs of passes over <paramref name="targetDeg"/> within <paramref name="orbDeg"/>, in time order.</summary>
    public List<List<OrbPasses.Visit>> Runs(double targetDeg, double orbDeg)
    {
        bool isNearFrom = _before is not null && Arc.Separation(_fromLon, targetDeg) <= orbDeg + _reachDeg;
        bool isNearEnd = _after is not null && Arc.Separation(_endLon, targetDeg) <= orbDeg + _reachDeg;
        bool isInOrbAtStart = Arc.Separation(isNearFrom ? _startLon : _fromLon, targetDeg) <= orbDeg;
        return OrbPasses.Runs(isInOrbAtStart,
            Crossings(targetDeg - orbDeg, isNearFrom, isNearEnd),
            Crossings(targetDeg, isNearFrom, isNearEnd),
            Crossings(targetDeg + orbDeg, isNearFrom, isNearEnd));
    }

    private List<LongitudeCrossing> Crossings(double lonDeg, bool withBefore, bool withAfter)
    {
        var all = new List<LongitudeCrossing>();
        if (withBefore) all.AddRange(_before!.Crossings(lonDeg));
        all.AddRange(_core.Crossings(lonDeg));
        if (withAfter) all.AddRange(_after!.Crossings(lonDeg));
        return all;
    }

    private static double Longitude(Body body, double jd) => EphemerisSky.Position(body, Instant.FromJulianDayUt(jd)).LongitudeDeg;
}
