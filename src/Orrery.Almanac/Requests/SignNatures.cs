namespace Orrery.Almanac.Requests;

/// <summary>The element and modality that follow from a sign's place in the zodiac: elements repeat
/// every four signs from Aries (fire, earth, air, water), modalities every three (cardinal, fixed, mutable).</summary>
internal static class SignNatures
{
    public static Element ElementOf(this ZodiacSign sign) => (Element)((int)sign % 4);

    public static Modality ModalityOf(this ZodiacSign sign) => (Modality)((int)sign % 3);

    public static string Key(this Element element) => element.ToString().ToLowerInvariant();

    public static string Key(this Modality modality) => modality.ToString().ToLowerInvariant();

    /// <summary>Signs apart along the shorter way round the wheel, 0 (same sign) to 6 (opposition).</summary>
    public static int Distance(ZodiacSign a, ZodiacSign b)
    {
        var steps = ((int)b - (int)a + 12) % 12;
        return Math.Min(steps, 12 - steps);
    }
}
