using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// Colours of the drawn pictures: the four element colours of the signs, each with a deep and a
/// light companion for gradients, and a hue per planet.
internal static class ArtPalette
{
    // Fire, earth, air, water: the sign colours the chart rows use.
    private static readonly SKColor[] ElementBase =
    [
        new(210, 0, 5), new(42, 151, 35), new(255, 151, 38), new(0, 107, 200),
    ];

    private static readonly SKColor[] ElementDeep =
    [
        new(74, 4, 18), new(10, 48, 22), new(110, 46, 6), new(6, 24, 72),
    ];

    private static readonly SKColor[] ElementLight =
    [
        new(255, 140, 96), new(168, 230, 140), new(255, 222, 140), new(120, 200, 255),
    ];

    private static readonly SKColor[] PlanetHue =
    [
        new(255, 176, 32), new(170, 186, 214), new(214, 52, 40), new(120, 170, 160),
        new(206, 140, 64), new(232, 120, 168), new(150, 120, 80), new(60, 190, 200),
        new(60, 100, 220), new(120, 60, 140), new(110, 110, 150), new(90, 150, 110),
    ];

    public static readonly SKColor Gold = new(244, 210, 130);
    public static readonly SKColor Night = new(18, 16, 44);

    public static SKColor Base(int element) => ElementBase[element];
    public static SKColor Deep(int element) => ElementDeep[element];
    public static SKColor Light(int element) => ElementLight[element];
    public static SKColor Planet(int planetId) => PlanetHue[planetId];

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
