/*
 * Holds a drawing recipe for each animal, played onto an AnimalPen that the caller owns. Later
 * calls paint over earlier ones, so each animal's method lays down its gold parts first and its
 * night-coloured eyes and marks last; gold added after a mark could cover it. Overlapping gold
 * parts merge into one silhouette because the pen fills and strokes with the same gradient. Curve
 * and Cubic return a new SKPath that the pen does not dispose, hence the using around each one.
 * Coordinates are literals except for the tiger's stripes and the dragon's plates, which are
 * computed.
 */
namespace Orrery.App.Content.Pictures;

/// The silhouette of each animal on the 100-unit square, in profile facing right, standing on a
/// ground line near y 82. Body first, then head, limbs, tail and the night-coloured marks.
internal static class AnimalShapes
{
    public static void Rat(AnimalPen p)
    {
        p.Oval(46, 62, 22, 14);
        p.Oval(68, 60, 12, 9, 15);
        p.Shape(70, 53, 89, 63, 71, 69);
        p.Circle(63, 49, 6.5f);
        using (var tail = AnimalPen.Cubic(26, 66, 10, 74, 8, 52, 20, 42)) p.Stroke(2.5f, tail);
        // The legs start at y 70, inside the body, which hides their upper ends. Round caps add
        // half the stroke width below the ground value: 80 + 1.75 puts the feet at 81.75.
        p.Legs(3.5f, 70, 80, 38, 58);
        p.Eye(76, 58);
        using (var ear = AnimalPen.Curve(60, 50, 63, 46, 66, 50)) p.Mark(1.2f, ear);
    }

    public static void Ox(AnimalPen p)
    {
        p.Oval(44, 56, 26, 17);
        p.Oval(36, 43, 15, 8);
        p.Shape(62, 42, 80, 42, 88, 60, 81, 70, 70, 67, 60, 56);
        using (var horn = AnimalPen.Curve(66, 44, 60, 28, 72, 24)) p.Stroke(4, horn);
        using (var horn = AnimalPen.Curve(78, 43, 86, 30, 94, 32)) p.Stroke(4, horn);
        p.Legs(6, 62, 84, 25, 34, 53, 62);
        using (var tail = AnimalPen.Curve(19, 52, 11, 62, 15, 75)) p.Stroke(2.5f, tail);
        p.Eye(77, 52);
        using (var nose = AnimalPen.Curve(80, 64, 83, 66, 86, 63)) p.Mark(1.4f, nose);
    }

    public static void Tiger(AnimalPen p)
    {
        p.Oval(44, 56, 27, 13);
        p.Circle(75, 47, 13);
        p.Circle(67, 36, 4.5f);
        p.Circle(82, 35, 4.5f);
        p.Oval(86, 52, 7, 6);
        p.Legs(7, 60, 82, 24, 33, 54, 63);
        using (var tail = AnimalPen.Cubic(19, 54, 7, 50, 8, 30, 20, 26)) p.Stroke(4.5f, tail);
        for (var i = 0; i < 5; i++)
        {
            // Five stripes, 8 units apart, at x 28, 36, 44, 52 and 60. Each bows 3 units to the
            // left at its control point.
            var x = 28 + i * 8;
            using var stripe = AnimalPen.Curve(x, 44, x - 3, 52, x + 1, 58);
            p.Mark(2.4f, stripe);
        }
        using (var ring = AnimalPen.Curve(8, 38, 11, 40, 14, 37)) p.Mark(1.8f, ring);
        using (var brow = AnimalPen.Curve(70, 38, 73, 42, 69, 46)) p.Mark(1.8f, brow);
        using (var cheek = AnimalPen.Curve(84, 44, 80, 48, 83, 52)) p.Mark(1.6f, cheek);
        using (var mouth = AnimalPen.Curve(84, 56, 87, 58, 91, 56)) p.Mark(1.3f, mouth);
        p.Eye(79, 44);
    }

    public static void Rabbit(AnimalPen p)
    {
        p.Oval(46, 64, 20, 15);
        p.Oval(37, 68, 14, 12);
        p.Oval(66, 46, 11, 9, -10);
        // A negative angle turns the oval anticlockwise, so this ear's tip leans back to about
        // (50, 13).
        p.Oval(55, 27, 4.5f, 15, -20);
        p.Oval(63, 26, 4.5f, 15, -5);
        p.Circle(24, 62, 6);
        p.Oval(62, 78, 7, 3);
        p.Oval(40, 80, 13, 3.5f);
        p.Eye(70, 44);
        using (var ear = AnimalPen.Curve(62, 34, 63, 24, 64, 14)) p.Mark(1.2f, ear);
    }

    public static void Dragon(AnimalPen p)
    {
        // Spikes repeats these eight coordinates to find the curve again, so a change here must be
        // made in both of its CubicPoint calls too. The neck starts at this curve's end point,
        // (62, 52).
        using (var body = AnimalPen.Cubic(14, 74, 30, 28, 46, 88, 62, 52)) p.Stroke(9, body);
        using (var neck = AnimalPen.Curve(62, 52, 65, 40, 72, 34)) p.Stroke(8, neck);
        Spikes(p);
        p.Shape(66, 28, 82, 27, 93, 35, 84, 38, 91, 43, 72, 44);
        using (var horn = AnimalPen.Curve(70, 29, 65, 17, 58, 14)) p.Stroke(2.5f, horn);
        using (var horn = AnimalPen.Curve(75, 28, 75, 17, 70, 11)) p.Stroke(2.5f, horn);
        using (var whisker = AnimalPen.Curve(87, 42, 96, 52, 88, 59)) p.Stroke(1.5f, whisker);
        p.Shape(16, 72, 5, 82, 9, 68, 4, 64, 13, 66);
        using (var claw = AnimalPen.Curve(30, 58, 25, 70, 20, 72)) p.Stroke(3, claw);
        using (var claw = AnimalPen.Curve(52, 66, 56, 76, 61, 78)) p.Stroke(3, claw);
        p.Eye(78, 33);
    }

    // Triangular plates along the back of the dragon's body curve, pointing away from its belly.
    private static void Spikes(AnimalPen p)
    {
        // Steps 1 to 7 of 8 leave out both ends of the curve, where the tail fin and the neck
        // join.
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            var (x, y) = CubicPoint(t, 14, 74, 30, 28, 46, 88, 62, 52);
            // A second point slightly further along gives the direction of travel. The largest t
            // is 0.875, so the extra 0.01 stays on the curve.
            var (nx, ny) = CubicPoint(t + 0.01f, 14, 74, 30, 28, 46, 88, 62, 52);
            var (dx, dy) = (nx - x, ny - y);
            // Dividing by the length makes the direction one unit long, so the factors below are
            // distances in drawing units. The two points must differ, or the division yields NaN.
            var length = MathF.Sqrt(dx * dx + dy * dy);
            (dx, dy) = (dx / length, dy / length);
            // A quarter turn of the direction. With y growing downwards, travel to the right (1,
            // 0) gives (0, -1), which points up.
            var (ox, oy) = (dy, -dx);
            // The base corners lie 3.5 from the centre line, inside the body stroke's half width
            // of 4.5, so no gap shows; the tip at 9 stands 4.5 clear. For i = 4 the curve point is
            // (38, 59.25) and the tip lands near (42.6, 51.5).
            p.Shape(x - dx * 3 + ox * 3.5f, y - dy * 3 + oy * 3.5f, x + ox * 9, y + oy * 9, x + dx * 3 + ox * 3.5f, y + dy * 3 + oy * 3.5f);
        }
    }

    /// <summary>
    /// Evaluates the cubic Bézier polynomial: t = 0 gives the first point, t = 1 the last, and the
    /// two middle points only pull the curve towards them.
    /// </summary>
    private static (float X, float Y) CubicPoint(float t, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
    {
        var u = 1 - t;
        return (u * u * u * x0 + 3 * u * u * t * x1 + 3 * u * t * t * x2 + t * t * t * x3,
            u * u * u * y0 + 3 * u * u * t * y1 + 3 * u * t * t * y2 + t * t * t * y3);
    }

    public static void Snake(AnimalPen p)
    {
        using (var coil = AnimalPen.Cubic(22, 78, 74, 88, 84, 62, 52, 60)) p.Stroke(9, coil);
        // Starts where the coil ends, as the tail starts where the coil begins; moving one of
        // these points alone breaks the body apart.
        using (var neck = AnimalPen.Cubic(52, 60, 22, 58, 26, 36, 56, 36)) p.Stroke(7.5f, neck);
        using (var tail = AnimalPen.Curve(22, 78, 11, 77, 9, 68)) p.Stroke(4, tail);
        p.Oval(63, 34, 10, 6.5f, -8);
        // The tongue starts inside the head and forks at (79, 37), the point all three lines
        // share.
        p.Line(1.3f, 72, 35, 79, 37);
        p.Line(1.1f, 79, 37, 83, 35);
        p.Line(1.1f, 79, 37, 82, 40);
        p.Eye(65, 32);
    }

    public static void Horse(AnimalPen p)
    {
        p.Oval(44, 52, 22, 11);
        p.Shape(57, 47, 67, 25, 76, 27, 69, 53);
        p.Shape(66, 22, 76, 19, 91, 34, 86, 40, 72, 32);
        p.Shape(68, 22, 70, 13, 75, 21);
        p.Legs(4, 58, 84, 27, 34, 53, 60);
        using (var tail = AnimalPen.Cubic(22, 48, 11, 50, 11, 62, 15, 73)) p.Stroke(4.5f, tail);
        // Cut just inside the neck's rear edge: halfway along, the mark is at x 63.25 and the edge
        // near 62.2. Further left it would leave the gold.
        using (var mane = AnimalPen.Curve(68, 25, 62, 35, 61, 47)) p.Mark(1.6f, mane);
        p.Eye(76, 27);
    }

    public static void Goat(AnimalPen p)
    {
        p.Oval(44, 56, 20, 12);
        p.Shape(58, 50, 66, 34, 78, 35, 87, 47, 81, 51, 71, 46, 65, 58);
        // Begins about 1.8 below the head's top edge, enough to bury the round cap of radius 1.75,
        // then sweeps backwards.
        using (var horn = AnimalPen.Cubic(68, 36, 62, 20, 46, 24, 53, 36)) p.Stroke(3.5f, horn);
        p.Shape(80, 49, 78, 61, 84, 51);
        p.Legs(4, 62, 84, 30, 36, 52, 58);
        p.Shape(25, 50, 17, 43, 27, 46);
        p.Eye(76, 41);
    }

    public static void Monkey(AnimalPen p)
    {
        p.Oval(48, 62, 14, 18, 10);
        p.Circle(60, 36, 11);
        p.Circle(49, 36, 4.5f);
        p.Oval(67, 40, 6, 4.5f);
        using (var arm = AnimalPen.Curve(56, 52, 68, 64, 75, 55)) p.Stroke(4.5f, arm);
        using (var leg = AnimalPen.Curve(44, 74, 56, 81, 65, 80)) p.Stroke(5, leg);
        using (var tail = AnimalPen.Cubic(36, 72, 12, 82, 12, 56, 26, 52)) p.Stroke(3, tail);
        using (var mouth = AnimalPen.Curve(63, 42, 66, 44, 70, 42)) p.Mark(1.2f, mouth);
        p.Eye(64, 34);
    }

    public static void Rooster(AnimalPen p)
    {
        using (var tail = AnimalPen.Cubic(38, 52, 24, 40, 22, 24, 31, 17)) p.Stroke(4, tail);
        using (var tail = AnimalPen.Curve(38, 54, 19, 45, 15, 30)) p.Stroke(4, tail);
        using (var tail = AnimalPen.Curve(38, 58, 17, 57, 12, 43)) p.Stroke(4, tail);
        p.Oval(50, 56, 16, 13);
        p.Shape(55, 47, 59, 30, 70, 30, 67, 51);
        p.Circle(64, 30, 7);
        p.Circle(59, 22, 3.5f);
        p.Circle(64.5f, 21, 3.5f);
        p.Circle(70, 23, 3);
        p.Shape(70, 27, 78, 31, 70, 33);
        p.Oval(69, 38, 2.5f, 4);
        p.Legs(2.5f, 66, 82, 48, 56);
        // The toes reach 4 units either side of the legs at x 48 and 56, so they must move with
        // them.
        p.Line(2, 44, 82, 52, 82);
        p.Line(2, 52, 82, 60, 82);
        using (var wing = AnimalPen.Curve(43, 54, 52, 65, 61, 56)) p.Mark(1.5f, wing);
        p.Eye(65, 29);
    }

    public static void Dog(AnimalPen p)
    {
        p.Oval(44, 54, 20, 11);
        p.Shape(55, 51, 61, 34, 70, 33, 68, 56);
        p.Oval(68, 34, 9, 7);
        p.Shape(71, 29, 83, 32, 84, 39, 72, 41);
        p.Oval(62, 37, 3.5f, 7.5f, 15);
        p.Legs(4.5f, 58, 84, 28, 34, 54, 60);
        using (var tail = AnimalPen.Curve(25, 48, 13, 38, 20, 27)) p.Stroke(3.5f, tail);
        using (var ear = AnimalPen.Curve(61, 31, 58, 38, 61, 44)) p.Mark(1.2f, ear);
        p.Eye(70, 32);
        // Eye draws a plain night-coloured dot, so a smaller one at the muzzle's tip serves as the
        // nose.
        p.Eye(83.5f, 34.5f, 1.4f);
    }

    public static void Pig(AnimalPen p)
    {
        p.Oval(46, 56, 26, 17);
        p.Oval(70, 52, 12, 11);
        p.Oval(83, 54, 5, 6);
        p.Shape(63, 45, 66, 33, 75, 42);
        p.Legs(6, 66, 82, 28, 36, 54, 62);
        using (var tail = AnimalPen.Cubic(20, 50, 11, 46, 15, 37, 21, 43)) p.Stroke(2.2f, tail);
        p.Eye(73, 48);
        // Two small dots on the snout oval make the nostrils, so they have to follow it.
        p.Eye(82.5f, 52.5f, 1.1f);
        p.Eye(84.5f, 56.5f, 1.1f);
    }
}
