using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Compatibility;

internal enum Element { Fire, Earth, Air, Water }

internal enum Modality { Cardinal, Fixed, Mutable }

/// <summary>The element and modality that follow from a sign's place in the zodiac: elements repeat
/// every four signs from Aries (fire, earth, air, water), modalities every three (cardinal, fixed, mutable).</summary>
internal static class SignNature
{
    public static Element Element(this ZodiacSign sign) => (Element)((int)sign % 4);

    public static Modality Modality(this ZodiacSign sign) => (Modality)((int)sign % 3);

    /// <summary>Signs apart along the shorter way round the wheel, 0 (same sign) to 6 (opposition).</summary>
    public static int Distance(ZodiacSign a, ZodiacSign b)
    {
        var steps = ((int)b - (int)a + 12) % 12;
        return Math.Min(steps, 12 - steps);
    }
}
