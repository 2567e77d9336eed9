using SkiaSharp;

namespace Orrery.App.Content.Pictures;

/// Draws the parts of an animal silhouette on the 100-unit square: gold bodies lit from above,
/// gold strokes for tails, horns and legs, and night-coloured marks (eyes, stripes) cut into them.
internal sealed class AnimalPen : IDisposable
{
    private static readonly SKColor Light = new(255, 232, 170);
    private static readonly SKColor Deep = new(196, 138, 64);

    private readonly SKCanvas _canvas;
    private readonly SKShader _shader;
    private readonly SKPaint _fill;
    private readonly SKPaint _stroke;
    private readonly SKPaint _ink;

    public AnimalPen(SKCanvas canvas)
    {
        _canvas = canvas;
        _shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 92), [Light, ArtPalette.Gold, Deep],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        _fill = new SKPaint { IsAntialias = true, Shader = _shader };
        _stroke = new SKPaint
        {
            IsAntialias = true, Shader = _shader, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        _ink = new SKPaint
        {
            IsAntialias = true, Color = ArtPalette.Night, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
    }

    public void Oval(float cx, float cy, float rx, float ry, float degrees = 0)
    {
        _canvas.Save();
        _canvas.RotateDegrees(degrees, cx, cy);
        _canvas.DrawOval(cx, cy, rx, ry, _fill);
        _canvas.Restore();
    }

    public void Circle(float cx, float cy, float r) => _canvas.DrawCircle(cx, cy, r, _fill);

    /// A filled outline through the points, joined by straight lines.
    public void Shape(params float[] xy)
    {
        using var path = Polygon(xy);
        _canvas.DrawPath(path, _fill);
    }

    public void Fill(SKPath path) => _canvas.DrawPath(path, _fill);

    public void Line(float width, float x0, float y0, float x1, float y1)
    {
        _stroke.StrokeWidth = width;
        _canvas.DrawLine(x0, y0, x1, y1, _stroke);
    }

    /// A gold stroke along a path (a tail, a horn, a neck).
    public void Stroke(float width, SKPath path)
    {
        _stroke.StrokeWidth = width;
        _canvas.DrawPath(path, _stroke);
    }

    /// A legs' row: straight gold strokes from the body down to the ground line.
    public void Legs(float width, float top, float ground, params float[] xs)
    {
        foreach (var x in xs) Line(width, x, top, x, ground);
    }

    public void Eye(float x, float y, float r = 1.8f)
    {
        _ink.Style = SKPaintStyle.Fill;
        _canvas.DrawCircle(x, y, r, _ink);
    }

    /// A night-coloured mark cut into a gold body (stripes, a mouth, a wing line).
    public void Mark(float width, SKPath path)
    {
        _ink.Style = SKPaintStyle.Stroke;
        _ink.StrokeWidth = width;
        _canvas.DrawPath(path, _ink);
    }

    public static SKPath Curve(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.QuadTo(cx, cy, x1, y1);
        return path;
    }

    public static SKPath Cubic(float x0, float y0, float c1x, float c1y, float c2x, float c2y, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.CubicTo(c1x, c1y, c2x, c2y, x1, y1);
        return path;
    }

    private static SKPath Polygon(float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    public void Dispose()
    {
        _ink.Dispose();
        _stroke.Dispose();
        _fill.Dispose();
        _shader.Dispose();
    }
}
