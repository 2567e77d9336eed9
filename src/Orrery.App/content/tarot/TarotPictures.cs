using Orrery.Engine.Drawing;

namespace Orrery.App.Content.Tarot;

/// The deck's pictures: 78 faces named after their cards, in card-id order, and the one back the
/// fan shows. The faces are drawn once, on a background thread started by the first call to
/// <see cref="Faces"/>; a page waits with <see cref="WaitUntilDrawn"/> before it shows one.
internal static class TarotPictures
{
    private static readonly object Gate = new();
    private static Picture[]? _faces;
    private static Task? _drawing;
    private static readonly Lazy<Picture> _back = new(() =>
        new Picture(TarotCardArt.Width, TarotCardArt.Height, TarotBackArt.Draw(), "Card back"));

    private static readonly Lazy<Picture> _slot = new(() =>
        new Picture(TarotCardArt.Width, TarotCardArt.Height, TarotSlotArt.Draw(), "Empty slot"));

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

    /// The faces in deck order; their pixels are filled in the background from the first call on.
    public static IReadOnlyList<Picture> Faces()
    {
        lock (Gate)
        {
            if (_faces is not null) return _faces;
            _faces = Enumerable.Range(0, TarotDeck.Size)
                .Select(i => new Picture(TarotCardArt.Width, TarotCardArt.Height, TarotDeck.Face(i).Name))
                .ToArray();
            var faces = _faces;
            _drawing = Task.Run(() => DrawAll(faces));
            return _faces;
        }
    }

    /// Blocks until every face is drawn (at once when the drawing is done, as it is soon after start).
    public static void WaitUntilDrawn()
    {
        Task? drawing;
        lock (Gate) drawing = _drawing;
        try { drawing?.Wait(); }
        catch (AggregateException)
        {
            // A face that failed to draw stays blank; the card keeps its name and its place.
        }
    }

    // No picture is on screen before the page has waited for this, so filling the pixels in place is safe.
    private static void DrawAll(Picture[] faces)
    {
        _ = Back;
        for (var i = 0; i < faces.Length; i++)
        {
            var pixels = TarotCardArt.Draw(TarotDeck.Face(i));
            Buffer.BlockCopy(pixels, 0, faces[i].Pixels, 0, pixels.Length);
        }
    }
}
