using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Compatibility.Couple;

/// The words of the charts-together sections: row texts and the card titles of each meaning.
internal static class CoupleTexts
{
    public const string Loading = "Reading your two charts together…";
    public const string Failed = "Your two charts together could not be loaded.";
    public const string OnlyEmbedded = "The two charts together come with the embedded astrology service; this service does not send them.";
    public const string TapToRead = "Tap a row to read what it means.";
    public const string TimeUnknown = "A birth time is not known, so the Ascendant, the Midheaven and the composite's houses are left out.";
    public const string NoContacts = "No close contacts link your two charts.";

    private static readonly string[] Ordinals =
        ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth", "ninth", "tenth", "eleventh", "twelfth"];

    /// "Node" reads as the North Node wherever a person reads it.
    public static string Point(string? name) => name == "Node" ? "North Node" : name ?? "";

    public static string Aspect(string? aspect) => aspect is null ? "" : aspect.ToLowerInvariant() switch
    {
        "conjunction" => "conjunct",
        var word => word,
    };

    /// The orb as degrees and minutes: 1°12′.
    public static string Orb(float orb)
    {
        var minutes = (int)Math.Round(orb * 60, MidpointRounding.AwayFromZero);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60}\u00B0{minutes % 60:00}\u2032");
    }

    /// "North Node conjunct Sun": short enough for the card's one-line title.
    public static string ContactTitle(SynastryContact contact) =>
        $"{Point(contact.FirstPoint)} {Aspect(contact.Aspect)} {Point(contact.SecondPoint)}";

    /// Whose point is whose, over the meaning: "Your North Node and your partner's Sun".
    public static string ContactWhose(SynastryContact contact) =>
        $"Your {Point(contact.FirstPoint)} and your partner's {Point(contact.SecondPoint)}";

    public static string Strongest(IEnumerable<WeightyContact> contacts) =>
        string.Join("\n", contacts.Select(c => c.Why ?? "").Where(why => why.Length > 0));

    /// "Leo 12°34′" for a point's place.
    public static string Place(CompositePoint point) =>
        $"{point.Sign} {DegreeText.DegreeMark(point.NormDegree)}{Orb(point.NormDegree % 1).Split('\u00B0')[1]}";

    public static string House(int house) => house is >= 1 and <= 12 ? house.ToString(CultureInfo.InvariantCulture) : "";

    public static string InHouse(int house) => house is >= 1 and <= 12 ? $"In the {Ordinals[house - 1]} house" : "";
}
