using SkiaSharp;

namespace Orrery.Almanac.Charts;

/// <summary>Maps ecliptic longitudes onto the picture: the ascendant sits at nine o'clock and the
/// zodiac runs counter-clockwise, the way charts are read.</summary>
internal sealed class WheelGeometry
{
    private readonly double _ascendantDeg;

    public WheelGeometry(int sizePx, double ascendantDeg)
    {
        Size = sizePx;
        Center = new SKPoint(sizePx / 2f, sizePx / 2f);
        Radius = sizePx / 2f * 0.97f;
        _ascendantDeg = ascendantDeg;
    }

    public int Size { get; }
    public SKPoint Center { get; }
    public float Radius { get; }

    /// <summary>Screen angle in radians (counter-clockwise from the +x axis) of a longitude.</summary>
    public double ScreenAngle(double longitudeDeg) => (180.0 + longitudeDeg - _ascendantDeg) * Math.PI / 180.0;

    /// <summary>The point at a longitude and a radius given as a fraction of the wheel's radius.</summary>
    public SKPoint At(double longitudeDeg, float radiusFraction)
    {
        var angle = ScreenAngle(longitudeDeg);
        var r = Radius * radiusFraction;
        return new SKPoint(Center.X + (float)(r * Math.Cos(angle)), Center.Y - (float)(r * Math.Sin(angle)));
    }

    public float Scale(float unitsAt920) => unitsAt920 * Size / 920f;
}
