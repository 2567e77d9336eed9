using Orrery.Engine.Drawing;

namespace Orrery.App.Core;

/// A colour as four bytes: red, green, blue, alpha.
internal readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    public static Color32 From(Color c)
    {
        var k = c.Clamped();
        return new((byte)MathF.Round(k.R * 255), (byte)MathF.Round(k.G * 255), (byte)MathF.Round(k.B * 255), (byte)MathF.Round(k.A * 255));
    }

    public Color ToColor() => Color.FromBytes(r, g, b, a);
}
