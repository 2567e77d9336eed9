using Orrery.App.Pages.Shared;

namespace Orrery.App.Pages.Chinese;

/// The element each animal holds by its earthly branch whatever its birth year; the year's element,
/// which the service names, changes from one twelve-year round to the next.
internal static class ChineseFixedElement
{
    // In cycle order, Rat first, as the emblems are.
    private static readonly string[] Elements =
        ["Water", "Earth", "Wood", "Wood", "Earth", "Fire", "Fire", "Earth", "Metal", "Metal", "Earth", "Water"];

    /// The fixed element of an animal named in English, in the language <paramref name="term"/> gives; "" for any
    /// other name.
    public static string Of(string? animal, Func<string, string> term)
    {
        var id = ChineseEmblems.IdOf(animal);
        return id < 0 ? "" : term("Elements/" + Elements[id]);
    }
}
