using Orrery.App.Core;
using Orrery.Engine.Tree;

namespace Orrery.App.Pages.Natal;

/// What the chart page leaves out for a birth whose time is unknown: everything that hangs on the time — the
/// house table, the planets' house column, the Ascendant and Midheaven rows and the ascendant report — with
/// one line in the chart card that says why. A remote service that knows nothing of an unknown time still
/// answers for noon, and the page still hides these parts.
internal static class TimeUnknownView
{
    public const string Note = "Birth time unknown: the chart is cast for noon, without houses, Ascendant or Midheaven.";
    private static readonly string[] Angles = ["Ascendant", "Midheaven"];

    public static bool IsTimeUnknown(NatalChartManager page) => page.previousBirth is { IsTimeKnown: false };

    /// Shows or hides the time-dependent parts for the page's current birth.
    public static void Apply(NatalChartManager page)
    {
        var isKnown = !IsTimeUnknown(page);
        Card(page.gameObjectHouseCuspDetailContainer, "HouseCard")?.SetShown(isKnown);
        Card(page.txtAscendantReport?.Node, "AscendantCard")?.SetShown(isKnown);
        page.gameObjectPlanetaryDetailContainer?.Find("PlanetHeadings/Heading6")?.SetShown(isKnown);
        foreach (var row in page.planetaryDetailList)
        {
            row.txtHouse?.Node.SetShown(isKnown);
            if (!isKnown && Array.IndexOf(Angles, row.data?.Name) >= 0) row.Node.Hide();
        }
        if (page.TimeNote is { } note)
        {
            note.Text = isKnown ? "" : Note;
            note.Node.SetShown(!isKnown);
        }
    }

    private static Node? Card(Node? inside, string name)
    {
        for (var node = inside; node is not null; node = node.Parent)
            if (node.Name == name) return node;
        return null;
    }
}
