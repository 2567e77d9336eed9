using System.Numerics;
using Orrery.Almanac.Natal;

namespace Orrery.Almanac.Charts;

/// <summary>A planet's glyph and degree as a wheel picture draws them: the centres in the picture's pixels (y down)
/// and the radius of a circle round each that holds its ink with a little to spare.</summary>
public readonly record struct GlyphPlace(int Planet, Vector2 Glyph, float GlyphRadius, Vector2 Degree, float DegreeRadius);

/// <summary>Where the wheel picture puts each planet's stack, laid out exactly as <see cref="WheelPainter"/> lays it
/// out (spread apart and turned off the lines), so a tap on the picture can be matched to the glyph it landed on.</summary>
public static class GlyphPlaces
{
    /// <summary>The places for a picture of <paramref name="sizePx"/> pixels, one per planet of the chart, in its order.</summary>
    public static GlyphPlace[] Of(WheelChart chart, int sizePx)
    {
        var geometry = new WheelGeometry(sizePx, chart.AscendantDeg);
        using var fonts = new WheelFonts();
        var (_, labels) = LabelClearance.Layout(chart, geometry, fonts);
        var places = new GlyphPlace[chart.Planets.Count];
        var spare = geometry.Scale(4);
        foreach (var label in labels)
        {
            var centre = new Vector2(label.Center.X, label.Center.Y);
            var radius = MathF.Max(label.Box.Width, label.Box.Height) / 2 + spare;
            ref var place = ref places[label.Planet];
            if (label.Kind == LabelKind.Glyph) place = place with { Planet = label.Planet, Glyph = centre, GlyphRadius = radius };
            else if (label.Kind == LabelKind.Degree) place = place with { Degree = centre, DegreeRadius = radius };
        }
        return places;
    }

    /// <summary>The point the wheel draws for a body of the chart's answer, by the body's name ("Sun", "Node", "Lilith"…);
    /// a name the charts do not know is drawn with no glyph.</summary>
    public static WheelPoint Point(string name, double longitudeDeg, bool isRetrograde)
    {
        var id = Array.IndexOf(ChartBodies.Names, name);
        return new WheelPoint(name, id < 0 ? "" : ChartBodies.GlyphOf(id), longitudeDeg, isRetrograde);
    }
}
