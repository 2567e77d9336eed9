using Orrery.Engine.Drawing;

namespace Orrery.App.Content.Tarot;

/// The deck's pictures: 78 faces named after their cards, in card-id order, and the one back the
/// fan shows. Each draws its pixels when first shown (a face takes about a millisecond) and lets them go once
/// they are on screen, so the faces of cards nobody turned cost no memory.
internal static class TarotPictures
{
    private static readonly Lazy<Picture[]> _faces = new(() => Enumerable.Range(0, TarotDeck.Size)
        .Select(i => Picture.Drawn(TarotCardArt.Width, TarotCardArt.Height, () => TarotCardArt.Draw(TarotDeck.Face(i)), TarotDeck.Face(i).Name))
        .ToArray());

    private static readonly Lazy<Picture> _back = new(() =>
        Picture.Drawn(TarotCardArt.Width, TarotCardArt.Height, TarotBackArt.Draw, "Card back"));

    private static readonly Lazy<Picture> _slot = new(() =>
        Picture.Drawn(TarotCardArt.Width, TarotCardArt.Height, TarotSlotArt.Draw, "Empty slot"));

    private static readonly Lazy<Picture> _veilEdge = new(() => VeilEdgeArt(64));

    public static Picture Back => _back.Value;

    /// A column of the notice's navy veil, clear at the top and as dense as the veil at the bottom,
    /// eased so the fade has no visible start or end.
    public static Picture VeilEdge => _veilEdge.Value;

    private static Picture VeilEdgeArt(int height)
    {
        var navy = Core.AppStyle.Navy;
        var pixels = new byte[height * 4];
        for (var row = 0; row < height; row++)
        {
            var t = row / (float)(height - 1);
            var alpha = Pages.Tarot.TarotNoticeLayout.VeilAlpha * t * t * (3 - 2 * t);
            pixels[row * 4] = (byte)(navy.R * 255);
            pixels[row * 4 + 1] = (byte)(navy.G * 255);
            pixels[row * 4 + 2] = (byte)(navy.B * 255);
            pixels[row * 4 + 3] = (byte)MathF.Round(alpha * 255);
        }
        return new Picture(1, height, pixels, "Veil edge");
    }

    public static Picture EmptySlot => _slot.Value;

    /// The faces in deck order.
    public static IReadOnlyList<Picture> Faces() => _faces.Value;
}
