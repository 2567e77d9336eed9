using Orrery.Almanac.Natal;
using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Couples;

/// <summary>The major aspects between every point of one chart and every point of the other, within the chart
/// orbs of the chart options asked for (the five major aspects only), closest first; ties keep the first person's
/// reading order.</summary>
internal static class SynastryFinder
{
    public static List<SynastryContact> Contacts(BirthChart first, bool firstHasAngles, BirthChart second, bool secondHasAngles)
    {
        var orbs = ChartOrbs.MajorFor(first.Options);
        var found = AspectFinder.Between(CouplePoints.Of(first, firstHasAngles), CouplePoints.Of(second, secondHasAngles), orbs);
        var contacts = new List<SynastryContact>(found.Count);
        foreach (var aspect in found)
            contacts.Add(new SynastryContact(aspect.BodyA.Name, aspect.BodyB.Name, aspect.Kind, aspect.OrbDeg,
                orbs.Orb(aspect.Kind, aspect.BodyA.Class, aspect.BodyB.Class)));
        // A stable sort: equal orbs stay in the order the points were read.
        return contacts.OrderBy(c => c.OrbDeg).ToList();
    }
}
