using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// The order people read a chart's points in (Sun, Moon, Mercury, Venus, Mars, Jupiter, Saturn, Uranus, Neptune,
/// Pluto, Node, Chiron, then the Ascendant; Lilith, when shown, after them), used for the rows only: the service's answer keeps its own order.
internal static class DisplayOrder
{
    private static readonly string[] Names =
        ["Sun", "Moon", "Mercury", "Venus", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune", "Pluto", "Node", "Chiron", "Ascendant"];

    /// A sorted copy; names it does not know keep their answer order after the known ones.
    public static List<WesternHoroscopePlanetDetails> Sorted(IReadOnlyList<WesternHoroscopePlanetDetails?> planets) =>
        planets.OfType<WesternHoroscopePlanetDetails>()
            .Select((planet, index) => (planet, index))
            .OrderBy(p => Rank(p.planet.Name)).ThenBy(p => p.index)
            .Select(p => p.planet).ToList();

    private static int Rank(string? name)
    {
        var rank = Array.IndexOf(Names, name);
        return rank < 0 ? Names.Length : rank;
    }
}
