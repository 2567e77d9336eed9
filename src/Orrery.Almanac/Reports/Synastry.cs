using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Aspects;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Almanac.Reports;

/// <summary>The closest major contacts between the Sun, Moon, Venus, Mars, Saturn and Ascendant of one chart
/// and those of another, closest first: every major contact within the first chart's orb set, up to ten; when fewer than five
/// are that close, the nearest ones within <see cref="WideOrbs"/> (15° for every major aspect) fill in.</summary>
internal static class Synastry
{
    public const int MinContacts = 5;
    public const int MaxContacts = 10;

    public static readonly Body?[] Points = [Body.Sun, Body.Moon, Body.Venus, Body.Mars, Body.Saturn, null];

    public static readonly OrbTable WideOrbs = OrbTable.Create((kind, _) => kind.IsMajor() ? 15 : 0);

    public static IReadOnlyList<(Aspect Aspect, bool IsWide)> Contacts(BirthChart first, BirthChart second)
    {
        ChartPoint[] yours = PointsOf(first), partners = PointsOf(second);
        var close = AspectFinder.Between(yours, partners, ChartOrbs.MajorFor(first.Options));
        SortByOrb(close);
        var chosen = new List<(Aspect, bool)>(Math.Max(MinContacts, Math.Min(MaxContacts, close.Count)));
        for (var i = 0; i < close.Count && i < MaxContacts; i++)
            chosen.Add((close[i], false));
        if (chosen.Count >= MinContacts)
            return chosen;
        var wide = AspectFinder.Between(yours, partners, WideOrbs);
        wide.RemoveAll(w => close.Exists(c => c.BodyA.Name == w.BodyA.Name && c.BodyB.Name == w.BodyB.Name));
        SortByOrb(wide);
        for (var i = 0; i < wide.Count && chosen.Count < MinContacts; i++)
            chosen.Add((wide[i], true));
        return chosen;
    }

    // Closest first; equal orbs keep the order they were found in.
    private static void SortByOrb(List<Aspect> aspects)
    {
        for (var i = 1; i < aspects.Count; i++)
        {
            var aspect = aspects[i];
            var at = i;
            while (at > 0 && aspects[at - 1].OrbDeg > aspect.OrbDeg)
            {
                aspects[at] = aspects[at - 1];
                at--;
            }
            aspects[at] = aspect;
        }
    }

    private static ChartPoint[] PointsOf(BirthChart chart)
    {
        var points = new ChartPoint[Points.Length];
        for (var i = 0; i < Points.Length; i++)
        {
            var body = Points[i];
            var point = body is { } b ? chart[b] : chart.Ascendant;
            var pointClass = body switch
            {
                null => PointClass.Angle,
                Body.Sun or Body.Moon => PointClass.Luminary,
                _ => PointClass.Planet,
            };
            points[i] = new ChartPoint(point.Name, point.LongitudeDeg, point.SpeedDegPerDay, pointClass);
        }
        return points;
    }
}
