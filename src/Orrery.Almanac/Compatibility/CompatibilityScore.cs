using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Compatibility;

/// <summary>The compatibility percentage of two signs:
/// <code>
/// percentage = clamp(relation + element pair + modality pair, 5, 100)
///   relation  by signs apart: same sign 75, semi-sextile 55, sextile 80, square 45, trine 90, quincunx 40, opposition 65
///   elements  same: fire +4, earth +2, air +3, water +5; fire–air +4, earth–water +5;
///             fire–earth −3, fire–water −5, earth–air −4, air–water −2
///   modality  cardinal–cardinal −3, fixed–fixed −5, mutable–mutable +2; cardinal–fixed 0, cardinal–mutable +3, fixed–mutable +1
/// </code>
/// Every term depends only on the unordered pair, so the result is the same whichever sign comes first.</summary>
internal static class CompatibilityScore
{
    private static readonly int[] RelationBase = [75, 55, 80, 45, 90, 40, 65];

    public static int Percentage(ZodiacSign a, ZodiacSign b) =>
        Math.Clamp(RelationBase[SignNatures.Distance(a, b)] + ElementTerm(a.ElementOf(), b.ElementOf()) + ModalityTerm(a.ModalityOf(), b.ModalityOf()), 5, 100);

    private static int ElementTerm(Element a, Element b) => Ordered(a, b) switch
    {
        (Element.Fire, Element.Fire) => 4,
        (Element.Earth, Element.Earth) => 2,
        (Element.Air, Element.Air) => 3,
        (Element.Water, Element.Water) => 5,
        (Element.Fire, Element.Air) => 4,
        (Element.Earth, Element.Water) => 5,
        (Element.Fire, Element.Earth) => -3,
        (Element.Fire, Element.Water) => -5,
        (Element.Earth, Element.Air) => -4,
        _ => -2,                                    // air–water
    };

    private static int ModalityTerm(Modality a, Modality b) => Ordered(a, b) switch
    {
        (Modality.Cardinal, Modality.Cardinal) => -3,
        (Modality.Fixed, Modality.Fixed) => -5,
        (Modality.Mutable, Modality.Mutable) => 2,
        (Modality.Cardinal, Modality.Fixed) => 0,
        (Modality.Cardinal, Modality.Mutable) => 3,
        _ => 1,                                     // fixed–mutable
    };

    /// <summary>The pair with the smaller value first, so each table names a pair once.</summary>
    public static (T, T) Ordered<T>(T a, T b) where T : struct, Enum =>
        Convert.ToInt32(a) <= Convert.ToInt32(b) ? (a, b) : (b, a);
}
