using Orrery.App.Content.Pictures;
using Orrery.Engine.Drawing;

namespace Orrery.App.Pages.Chinese;

/// The twelve animals' medallions, shared; each draws its pixels when shown and lets them go once they are on screen.
internal static class ChineseEmblems
{
    private static readonly Lazy<Picture>[] _emblems = ChineseAnimalArt.Animals
        .Select((name, id) => new Lazy<Picture>(() =>
            Picture.Drawn(ChineseAnimalArt.Size, ChineseAnimalArt.Size, () => ChineseAnimalArt.Medallion(id), name + " emblem")))
        .ToArray();

    public static int Count => _emblems.Length;

    public static Picture Emblem(int animal) => _emblems[animal].Value;

    /// The emblem of an animal named in English ("Goat" and "Sheep" are one animal); none for any other name.
    public static Picture? ForName(string? name)
    {
        var id = IdOf(name);
        return id < 0 ? null : Emblem(id);
    }

    public static int IdOf(string? name)
    {
        var trimmed = (name ?? "").Trim();
        if (trimmed.Equals("Sheep", StringComparison.OrdinalIgnoreCase) || trimmed.Equals("Ram", StringComparison.OrdinalIgnoreCase))
            trimmed = "Goat";
        return Array.FindIndex(ChineseAnimalArt.Animals, a => a.Equals(trimmed, StringComparison.OrdinalIgnoreCase));
    }
}
