using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;

namespace Orrery.App.Content;

/// The drawn pictures as engine pictures, shared. Each draws its pixels when first shown and lets them go once
/// they are on screen, so a sign nobody looks at costs no memory (a medallion draws in a few milliseconds).
internal static class ZodiacPictures
{
    private static readonly Lazy<Picture>[] _signPictures = Make(12, id => Picture.Drawn(
        ZodiacArt.MedallionSize, ZodiacArt.MedallionSize, () => ZodiacArt.SignMedallion(id), ZodiacIds.SignNames[id]));

    private static readonly Lazy<Picture>[] _signIcons = Make(12, id => Picture.Drawn(
        ZodiacArt.IconSize, ZodiacArt.IconSize, () => ZodiacArt.SignIcon(id), ZodiacIds.SignNames[id] + " icon"));

    private static readonly Lazy<Picture>[] _signMarks = Make(12, id => Picture.Drawn(
        ZodiacArt.IconSize, ZodiacArt.IconSize, () => ZodiacArt.SignMark(id), ZodiacIds.SignNames[id] + " icon"));

    private static readonly Lazy<Picture> _ascendantIcon = new(() => PointIcon("AC", "ascendant icon"));
    private static readonly Lazy<Picture> _midheavenIcon = new(() => PointIcon("MC", "midheaven icon"));
    private static readonly Lazy<Picture> _pointIcon = new(() => PointIcon("\u2022", "chart point icon"));
    private static readonly Lazy<Picture> _lilithIcon = new(() => PointIcon("\u26B8", "Lilith icon"));

    private static readonly Lazy<Picture>[] _planetIcons = Make(12, id => Picture.Drawn(
        ZodiacArt.IconSize, ZodiacArt.IconSize, () => ZodiacArt.PlanetIcon(id), ZodiacIds.PlanetNames[id] + " icon"));

    /// <summary>
    /// The id is a direct index, 0 to 11; 12 throws IndexOutOfRangeException.
    /// </summary>
    public static Picture SignPicture(int signId) => _signPictures[signId].Value;

    /// <summary>
    /// Each call builds a new array around the shared pictures, so replacing an element affects
    /// that caller alone.
    /// </summary>
    public static Picture[] SignIcons() => _signIcons.Select(p => p.Value).ToArray();

    /// White sign glyphs, for rows that tint them with the sign's colour.
    public static Picture[] SignMarks() => _signMarks.Select(p => p.Value).ToArray();

    public static Picture AscendantIcon => _ascendantIcon.Value;
    public static Picture MidheavenIcon => _midheavenIcon.Value;

    /// The Black Moon Lilith's glyph, for charts that show her.
    public static Picture LilithIcon => _lilithIcon.Value;

    /// Any other point a chart service may name.
    public static Picture PointIcon() => _pointIcon.Value;

    public static Picture[] PlanetIcons() => _planetIcons.Select(p => p.Value).ToArray();

    private static Picture PointIcon(string letters, string name) =>
        Picture.Drawn(ZodiacArt.IconSize, ZodiacArt.IconSize, () => ZodiacArt.PointIcon(letters), name);

    /// <summary>
    /// The id is a lambda parameter, so each Lazy keeps its own number until it draws. Lazy also
    /// caches an exception from the draw and throws it again on later reads.
    /// </summary>
    private static Lazy<Picture>[] Make(int count, Func<int, Picture> draw) =>
        Enumerable.Range(0, count).Select(id => new Lazy<Picture>(() => draw(id))).ToArray();
}
