using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// The turning part of a wheel: the drawn dial and, on it, one <see cref="SignChoiceElement"/> per
/// sign that lights up as it comes under the mark.
internal static class SignDialLayout
{
    public const float Diameter = 1000;
    public const float Radius = Diameter / 2;
    public const float ElementRadius = Radius * (WheelArt.GlyphRadius + WheelArt.NameRadius) / 2;
    /// How far from the centre the tiles begin, half a tile's height inside their ring.
    public const float TileInnerRadius = ElementRadius - 98;
    private const float NameSize = 30;
    // Below this scale the dial's own names shrink past reading: the dial shows glyphs only, and the
    // wheel names the sign under the mark apart from the tiles (see NumerologyWheelLayout).
    public const float SmallScale = 0.75f;
    private static readonly Vector2 ElementSize = new(184, 196);

    private static readonly Lazy<Picture> _plate = new(() => CursorArt.Plate((int)ElementSize.X, (int)ElementSize.Y));
    private static readonly Lazy<Picture> _dial = new(() => WheelArt.Dial(SignCatalogue.Build(withPictures: false), NameSize));
    private static readonly Lazy<Picture> _glyphDial = new(() => WheelArt.Dial(SignCatalogue.Build(withPictures: false), 0));

    /// The dial centred at <paramref name="at"/> and drawn at <paramref name="scale"/>;
    /// <paramref name="focus"/> is where a sign is fully lit.
    public static Node Build(Vector2 at, Node focus, out Image dial, float scale = 1f)
    {
        var small = scale < SmallScale;
        var wheel = Widgets.Picture("Wheel", at, new Vector2(Diameter, Diameter), small ? _glyphDial.Value : _dial.Value);
        wheel.Transform.Scale = new Vector2(scale, scale);
        dial = wheel.GetComponent<Image>()!;
        var signs = ShippedContent.Signs;
        var icons = ZodiacPictures.SignIcons();
        // Names sit on a layer over every tile, as a large name runs past its own tile onto the next.
        var names = new Node("Names");
        for (var id = 0; id < signs.Count; id++)
        {
            var element = Element(signs[id].signName, signs[id].angle, icons[id], focus, names, small ? 0 : NameSize);
            // Neighbours stand closer to the mark on a small dial; their names must stay dark there.
            element.GetComponent<SignChoiceElement>()!.nameRangeScale = small ? scale : 1f;
            wheel.Children.Add(element);
        }
        wheel.Children.Add(names);
        return wheel;
    }

    // Drawn clockwise from the top by its angle and turned to match, so it stands upright under the mark.
    private static Node Element(string name, int angle, Picture icon, Node focus, Node names, float nameSize)
    {
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
        var node = new Node(name) { Position = new Vector2(sin, cos) * ElementRadius, Size = ElementSize };
        node.Transform.Rotation = -angle;
        var nameHolder = names.Children.Add(new Node(name) { Position = node.Position, Size = ElementSize });
        nameHolder.Transform.Rotation = -angle;
        var back = node.AddComponent(new Image { Picture = _plate.Value, Color = Color.Clear, ReceivesPointer = false });
        var glyphOffset = Radius * WheelArt.GlyphRadius - ElementRadius;
        var symbol = node.Children.Add(Widgets.Picture("Symbol", new Vector2(0, glyphOffset), new Vector2(86, 86), icon));
        var image = symbol.GetComponent<Image>()!;
        (image.Color, image.ReceivesPointer) = (Color.Clear, false);
        // A size of 0 keeps the tile's name empty: the wheel shows it elsewhere.
        var text = nameHolder.Children.Add(Widgets.Label("Name", new Vector2(0, Radius * WheelArt.NameRadius - ElementRadius),
            new Vector2(MathF.Max(nameSize, 1) * 7, MathF.Max(nameSize, 1) * 1.5f), nameSize > 0 ? name : "", MathF.Max(nameSize, 1),
            FontWeight.Bold, color: Color.Clear)).GetComponent<Label>()!;
        text.Wrap = TextWrap.None;
        node.AddComponent(new SignChoiceElement { image = image, text = text, center = focus, backImage = back });
        return node;
    }
}
