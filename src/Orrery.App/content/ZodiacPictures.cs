using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;

namespace Orrery.App.Content;

/// The drawn pictures as engine pictures, each drawn once per run and then shared.
internal static class ZodiacPictures
{
    private static readonly Lazy<Picture>[] _signPictures = Make(12, id =>
        new Picture(ZodiacArt.MedallionSize, ZodiacArt.MedallionSize, ZodiacArt.SignMedallion(id), ZodiacIds.SignNames[id]));

    private static readonly Lazy<Picture>[] _signIcons = Make(12, id =>
        new Picture(ZodiacArt.IconSize, ZodiacArt.IconSize, ZodiacArt.SignIcon(id), ZodiacIds.SignNames[id] + " icon"));

    private static readonly Lazy<Picture>[] _planetIcons = Make(12, id =>
        new Picture(ZodiacArt.IconSize, ZodiacArt.IconSize, ZodiacArt.PlanetIcon(id), ZodiacIds.PlanetNames[id] + " icon"));

    public static Picture SignPicture(int signId) => _signPictures[signId].Value;

    public static Picture[] SignIcons() => _signIcons.Select(p => p.Value).ToArray();

    public static Picture[] PlanetIcons() => _planetIcons.Select(p => p.Value).ToArray();

    private static Lazy<Picture>[] Make(int count, Func<int, Picture> draw) =>
        Enumerable.Range(0, count).Select(id => new Lazy<Picture>(() => draw(id))).ToArray();
}
