using System.Numerics;
using Orrery.Engine.Drawing;
using SkiaSharp;

namespace Orrery.Engine.Tests.Backends.Raylib;

/// <summary>Which pixels of a canvas rectangle a window shot shows inked (dark), row by row, so two rectangles
/// drawn with the same text can be compared pixel for pixel.</summary>
internal static class ShotInk
{
    public static bool[] In(SKBitmap shot, Letterbox box, Vector2 center, Vector2 size)
    {
        var min = box.ToWindow(center + new Vector2(-size.X / 2, size.Y / 2));
        var max = box.ToWindow(center + new Vector2(size.X / 2, -size.Y / 2));
        var ink = new List<bool>();
        for (var y = (int)min.Y; y < (int)max.Y; y++)
            for (var x = (int)min.X; x < (int)max.X; x++)
                ink.Add(shot.GetPixel(x, y).Red < 128);
        return ink.ToArray();
    }

    /// <summary>How many pixels two inkings of the same size differ in.</summary>
    public static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);
}
