using Orrery.Ephemeris.Houses;
using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>What is written for one planet on the wheel, outside in.</summary>
internal enum LabelKind { Glyph, Degree, Sign, Retrograde }

/// <summary>One label placed on the picture: its text, the font size it is drawn at and the box its
/// ink fills, centred on <see cref="Center"/>.</summary>
internal readonly record struct PlacedLabel(int Planet, LabelKind Kind, string Text, float FontSize, SKPoint Center, SKRect Box);

/// <summary>One text of a planet's stack, the font size it is drawn at and the box its ink fills drawn at the origin.</summary>
internal readonly record struct LabelText(LabelKind Kind, string Text, float FontSize, SKRect Ink);

/// <summary>Stacks each planet's glyph, degree, sign and retrograde mark along the planet's own
/// radius, outside in, each label just clear of the one before it. Upright text is wider than it
/// is tall, so the space a label takes along the radius depends on the radius's direction.</summary>
internal static class PlanetLabels
{
    /// <summary>The least angle between two planets' stacks, in degrees; wide enough for the widest
    /// label at the innermost radius a stack reaches.</summary>
    public const double MinGapDeg = 9.5;

    /// <summary>Where a stack starts, as a fraction of the wheel's radius.</summary>
    public const float StackOuter = 0.80f;

    private const string SignGlyphs = "\u2648\u2649\u264A\u264B\u264C\u264D\u264E\u264F\u2650\u2651\u2652\u2653";
    private const string RetrogradeMark = "\u211E";

    public static List<PlacedLabel> Place(WheelChart chart, WheelGeometry g, WheelFonts fonts, double[] shown) =>
        Place(g, Texts(chart, g, fonts), shown, new List<PlacedLabel>(chart.Planets.Count * 4));

    /// <summary>What each planet's stack says, outside in, with the box each text's ink fills; a stack's texts stay
    /// the same wherever the layout turns it.</summary>
    public static LabelText[][] Texts(WheelChart chart, WheelGeometry g, WheelFonts fonts) =>
        chart.Planets.Select(planet => Items(planet, g, fonts).Select(item =>
        {
            var (kind, text, size) = item;
            var font = kind is LabelKind.Degree ? fonts.Text(size, bold: true) : fonts.Symbol(size);
            return new LabelText(kind, text, size, fonts.Ink(font, text));
        }).ToArray()).ToArray();

    /// <summary>The stacks at their shown longitudes, into <paramref name="placed"/> (emptied first).</summary>
    public static List<PlacedLabel> Place(WheelGeometry g, LabelText[][] texts, double[] shown, List<PlacedLabel> placed)
    {
        placed.Clear();
        for (var i = 0; i < texts.Length; i++)
        {
            var angle = g.ScreenAngle(shown[i]);
            var outward = new SKPoint((float)Math.Cos(angle), -(float)Math.Sin(angle));
            var r = g.Radius * StackOuter;
            foreach (var (kind, text, size, ink) in texts[i])
            {
                var reach = ink.Width / 2 * Math.Abs(outward.X) + ink.Height / 2 * Math.Abs(outward.Y);
                r -= reach;
                var centre = new SKPoint(g.Center.X + outward.X * r, g.Center.Y + outward.Y * r);
                var box = SKRect.Create(centre.X - ink.Width / 2, centre.Y - ink.Height / 2, ink.Width, ink.Height);
                placed.Add(new PlacedLabel(i, kind, text, size, centre, box));
                r -= reach + g.Scale(kind == LabelKind.Glyph ? 6 : 4);
            }
        }
        return placed;
    }

    /// <summary>The whole degrees within the sign, as a planet's label reads them.</summary>
    public static int DegreeInSign(double longitudeDeg) => (int)Zodiac.DegreeInSign(longitudeDeg);

    private static IEnumerable<(LabelKind, string, float)> Items(WheelPoint planet, WheelGeometry g, WheelFonts fonts)
    {
        yield return (LabelKind.Glyph, planet.Glyph, g.Scale(38));
        yield return (LabelKind.Degree, DegreeInSign(planet.LongitudeDeg) + "\u00B0", g.Scale(21));
        yield return (LabelKind.Sign, SignGlyphs[Zodiac.SignIndex(planet.LongitudeDeg)].ToString(), g.Scale(24));
        if (planet.IsRetrograde)
            yield return (LabelKind.Retrograde, fonts.HasSymbol(RetrogradeMark) ? RetrogradeMark : "R", g.Scale(20));
    }
}
