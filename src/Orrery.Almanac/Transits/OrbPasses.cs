using Orrery.Ephemeris.Events;

namespace Orrery.Almanac.Transits;

/// <summary>Turns a body's passes over a target longitude and over the two edges of its orb into runs of
/// passes: a run begins when the body enters the orb and lasts while each exit is followed by a re-entry through
/// the same edge (the body turned round, as in a retrograde loop), so one loop over a point is one transit with
/// its three exact moments.</summary>
internal static class OrbPasses
{
    public enum Edge { None, Lower, Upper }

    /// <summary>One stay inside the orb: entered (null: already in orb where the search began) and left (null:
    /// still in orb where it ended), with the exact passes between.</summary>
    public sealed record Visit(double? EntersJd, Edge EnterEdge, double? LeavesJd, Edge ExitEdge, List<LongitudeCrossing> Exact);

    /// <summary>The runs of visits, in time order.</summary>
    /// <param name="isInOrbAtStart">Whether the body is in orb where the crossings' search window begins.</param>
    public static List<List<Visit>> Runs(bool isInOrbAtStart, IReadOnlyList<LongitudeCrossing> lower,
        IReadOnlyList<LongitudeCrossing> exact, IReadOnlyList<LongitudeCrossing> upper)
    {
        var runs = new List<List<Visit>>();
        List<Visit>? run = null;
        foreach (var visit in Visits(isInOrbAtStart, lower, exact, upper))
        {
            bool continues = run is not null && visit.EnterEdge != Edge.None && run[^1].ExitEdge == visit.EnterEdge;
            if (!continues)
                runs.Add(run = new List<Visit>());
            run!.Add(visit);
        }
        return runs;
    }

    private static List<Visit> Visits(bool isInOrbAtStart, IReadOnlyList<LongitudeCrossing> lower,
        IReadOnlyList<LongitudeCrossing> exact, IReadOnlyList<LongitudeCrossing> upper)
    {
        var events = new List<(Edge Edge, LongitudeCrossing Pass)>(lower.Count + exact.Count + upper.Count);
        foreach (var c in lower) events.Add((Edge.Lower, c));
        foreach (var c in exact) events.Add((Edge.None, c));
        foreach (var c in upper) events.Add((Edge.Upper, c));
        events.Sort((a, b) => a.Pass.At.JulianDayUt.CompareTo(b.Pass.At.JulianDayUt));

        var visits = new List<Visit>();
        Visit? open = isInOrbAtStart ? new Visit(null, Edge.None, null, Edge.None, []) : null;
        foreach (var (edge, pass) in events)
        {
            double jd = pass.At.JulianDayUt;
            // Moving up through the lower edge or down through the upper one enters the orb; the reverse leaves it.
            bool isEntry = edge == Edge.Lower ? !pass.IsRetrograde : pass.IsRetrograde;
            if (edge == Edge.None)
                open?.Exact.Add(pass);
            else if (isEntry && open is null)
                open = new Visit(jd, edge, null, Edge.None, []);
            else if (!isEntry && open is not null)
            {
                visits.Add(open with { LeavesJd = jd, ExitEdge = edge });
                open = null;
            }
        }
        if (open is not null)
            visits.Add(open);
        return visits;
    }
}
