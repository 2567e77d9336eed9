using Orrery.Almanac.Requests;

namespace Orrery.Almanac.Reports;

/// <summary>The four elements; the sign at zodiac index i has element i % 4.</summary>
internal enum Element { Fire, Earth, Air, Water }

/// <summary>The three modes; the sign at zodiac index i has modality i % 3.</summary>
internal enum Modality { Cardinal, Fixed, Mutable }

internal static class SignNatures
{
    public static Element ElementOf(this ZodiacSign sign) => (Element)((int)sign % 4);

    public static Modality ModalityOf(this ZodiacSign sign) => (Modality)((int)sign % 3);

    public static string Key(this Element element) => element.ToString().ToLowerInvariant();

    public static string Key(this Modality modality) => modality.ToString().ToLowerInvariant();
}
