using Orrery.Ephemeris.Aspects;

namespace Orrery.Almanac.Couples;

/// <summary>A percentage from the synastry contacts, by the rule in <see cref="Rule"/>, and the contacts that weigh
/// most in it.</summary>
/// <remarks>Weights: the Sun, Moon, Venus, Mars and Ascendant 3; Mercury, Jupiter, Saturn and the Midheaven 2; Uranus,
/// Neptune, Pluto, the node and Chiron 1. A contact counts the sum of its two points' weights, scaled from half at
/// the edge of its orb to the whole when exact. Trines and sextiles add it; squares and oppositions take it away;
/// a conjunction adds it, unless Saturn, Pluto or Chiron is one of the two, when it takes away half. Contacts
/// between two points of weight 1 are left out: people born a few years apart share them. The score is
/// 50 + 50 × (added − taken) / (added + taken + 10), rounded and kept within 1–99; the 10 keeps a chart pair with
/// few contacts near the middle.</remarks>
internal static class ContactScore
{
    public const string Rule =
        "How this score is found: trines and sextiles between the two charts add to it, squares and oppositions take "
        + "away, and conjunctions add, except those with Saturn, Pluto or Chiron, which take away half as much. Each "
        + "contact counts the weight of its two points (3 for the Sun, Moon, Venus, Mars and Ascendant, 2 for Mercury, "
        + "Jupiter, Saturn and the Midheaven, 1 for the others), from half of it at the edge of the orb to all of it when "
        + "exact; two slow points together do not count. The score is 50 plus 50 times (what adds − what takes away) "
        + "divided by (both together + 10).";

    public const int Strongest = 5;
    private const double Damping = 10;

    public static int WeightOf(string point) => point switch
    {
        "Sun" or "Moon" or "Venus" or "Mars" or "Ascendant" => 3,
        "Mercury" or "Jupiter" or "Saturn" or "Midheaven" => 2,
        _ => 1,
    };

    /// <summary>What one contact counts: positive when it adds, negative when it takes away, 0 when left out.</summary>
    public static double Value(SynastryContact contact)
    {
        var a = WeightOf(contact.FirstPoint);
        var b = WeightOf(contact.SecondPoint);
        if (a == 1 && b == 1) return 0;
        var size = (a + b) * (0.5 + 0.5 * contact.Closeness);
        return contact.Kind switch
        {
            AspectKind.Trine or AspectKind.Sextile => size,
            AspectKind.Square or AspectKind.Opposition => -size,
            AspectKind.Conjunction when IsHeavy(contact.FirstPoint) || IsHeavy(contact.SecondPoint) => -size / 2,
            AspectKind.Conjunction => size,
            _ => 0,
        };
    }

    public static int Percentage(IReadOnlyList<SynastryContact> contacts)
    {
        double added = 0, taken = 0;
        foreach (var contact in contacts)
        {
            var value = Value(contact);
            if (value > 0) added += value;
            else taken -= value;
        }
        var score = 50 + 50 * (added - taken) / (added + taken + Damping);
        return (int)Math.Clamp(Math.Round(score, MidpointRounding.AwayFromZero), 1, 99);
    }

    /// <summary>The contacts that move the score most, largest first (closer first among equals).</summary>
    public static List<SynastryContact> Weightiest(IReadOnlyList<SynastryContact> contacts) =>
        contacts.Where(c => Value(c) != 0).OrderByDescending(c => Math.Abs(Value(c))).ThenBy(c => c.OrbDeg).Take(Strongest).ToList();

    private static bool IsHeavy(string point) => point is "Saturn" or "Pluto" or "Chiron";
}
