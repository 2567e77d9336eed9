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
        var close = AspectFinder.Between(PointsOf(first), PointsOf(second), ChartOrbs.MajorFor(first.Options));
        var chosen = close.OrderBy(a => a.OrbDeg).Take(MaxContacts).Select(a => (a, false)).ToList();
        if (chosen.Count >= MinContacts)
            return chosen;
        var wide = AspectFinder.Between(PointsOf(first), PointsOf(second), WideOrbs)
            .Where(w => !close.Any(c => c.BodyA.Name == w.BodyA.Name && c.BodyB.Name == w.BodyB.Name))
            .OrderBy(a => a.OrbDeg).Take(MinContacts - chosen.Count);
        return chosen.Concat(wide.Select(a => (a, true))).ToList();
    }

    private static List<ChartPoint> PointsOf(BirthChart chart) => Points.Select(body =>
    {
        var point = body is { } b ? chart[b] : chart.Ascendant;
        var pointClass = body switch
        {
            null => PointClass.Angle,
            Body.Sun or Body.Moon => PointClass.Luminary,
            _ => PointClass.Planet,
        };
        return new ChartPoint(point.Name, point.LongitudeDeg, point.SpeedDegPerDay, pointClass);
    }).ToList();
}
