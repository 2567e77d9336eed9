using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// Lays out the large view in whatever the window gives it: the wheel as large as fits above the hint band, the band
/// across the bottom. When the window changes size the wheel grows or shrinks with it and keeps its zoom and the part
/// of the chart in the middle.
internal sealed class LargeViewFit : Component, ILayoutStep
{
    public const float BandHeight = 100, BandRoom = 130, Margin = 20;

    public Node? Picture;
    public Node? Band;
    public Node? Hint;

    /// The wheel's side at its own size, in canvas units, and where its middle rests.
    public float Side { get; private set; } = 1060;
    public Vector2 Centre { get; private set; } = new(0, 40);

    public void Layout(ITextMeasurer text)
    {
        var size = Node.Size;
        var side = MathF.Max(100, MathF.Min(size.X - 2 * Margin, size.Y - BandRoom - 2 * Margin));
        var centre = new Vector2(0, BandRoom / 2);
        if (Picture is not null && (side != Side || centre != Centre))
        {
            Picture.Position = centre + (Picture.Position - Centre) * (side / Side);
            Picture.Size = new Vector2(side, side);
        }
        (Side, Centre) = (side, centre);
        var bandY = -size.Y / 2 + Margin + BandHeight / 2;
        if (Band is not null) (Band.Position, Band.Size) = (new Vector2(0, bandY), new Vector2(size.X, BandHeight));
        if (Hint is not null) (Hint.Position, Hint.Size) = (new Vector2(0, bandY), new Vector2(MathF.Min(size.X - 2 * Margin, 1600), 90));
    }
}
