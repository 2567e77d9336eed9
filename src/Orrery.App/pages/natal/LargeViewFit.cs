using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// Lays out the large view in whatever the window gives it: the wheel on its light card as large as fits above the
/// hint band, the band across the bottom. When the window changes size the wheel grows or shrinks with it and keeps
/// its zoom and the part of the chart in the middle. The card follows the wheel as it zooms and pans, so the picture's
/// own dark caption and ink always stand on paper, never on the night behind.
internal sealed class LargeViewFit : Component, ILayoutStep
{
    public const float BandHeight = 100, BandRoom = 130, Margin = 20;
    /// The card's room round the wheel (within the view's margin) and its bronze rim, at the wheel's own size.
    public const float CardPad = 14, Rim = 3;

    public Node? Picture;
    public Node? Card;
    public Node? Paper;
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
        Follow();
    }

    /// Puts the card under the wheel where the wheel is now, at its zoom; called whenever the wheel moves, and after
    /// each frame's steps in case something else moved it. A card already in place is left untouched.
    public void Follow()
    {
        if (Picture is null || Card is null) return;
        var side = new Vector2(Picture.Size.X + 2 * CardPad);
        if (Card.Position == Picture.Position && Card.Size == side && Card.Transform.Scale == Picture.Transform.Scale) return;
        (Card.Position, Card.Size, Card.Transform.Scale) = (Picture.Position, side, Picture.Transform.Scale);
        if (Paper is not null) Paper.Size = side - new Vector2(2 * Rim);
    }

    protected override void OnAfterFrame(FrameTime time) => Follow();
}
