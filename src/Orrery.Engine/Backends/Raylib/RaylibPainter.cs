using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Skia;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Orrery.Engine.Drawing.Color;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Turns a frame's draw list (canvas units, y up) into raylib calls (window pixels, y down).</summary>
internal sealed class RaylibPainter : IDisposable
{
    private readonly RaylibTextures _textures = new();
    private readonly RaylibFonts _fonts;
    private readonly SkiaTextMeasurer _measurer;
    private readonly Dictionary<(int, FontWeight), GlyphSource> _sources = [];
    private readonly SmoothShapes _shapes;
    private readonly Stack<Rectangle> _clips = new();
    private readonly FrameComposer _composer = new();
    private Letterbox _box;
    private (int Width, int Height) _window;

    public RaylibPainter(SkiaTextMeasurer measurer, float heightPerEm)
    {
        _measurer = measurer;
        _fonts = new RaylibFonts(measurer.Files, heightPerEm, (weight, codepoint) => measurer.HasGlyph(weight, codepoint),
            measurer.SymbolsHave);
        _shapes = new SmoothShapes(_textures);
    }

    /// <summary>
    /// Includes the textures behind smooth shapes, because they live in the same store as the
    /// pictures.
    /// </summary>
    public int TextureCount => _textures.Count;

    /// <summary>Gives back what a resting window does not need (see <see cref="RestTrim"/>).</summary>
    public void TrimForRest() => RestTrim.Run(_textures);

    /// <summary>Releases the textures of pictures not drawn for at least <paramref name="age"/>.</summary>
    public void ReleaseTexturesUnusedFor(TimeSpan age) => _textures.ReleaseUnusedFor(age);

    /// <summary>Paints a frame, clipped to the canvas area of the window (or to the whole window when the frame is
    /// window-wide); returns true when anything but decoration
    /// looks different from the last frame (see <see cref="FrameComposer"/>).</summary>
    public bool Paint(DrawList list, Letterbox box, int windowWidth, int windowHeight)
    {
        (_box, _window, IsWindowWide) = (box, (windowWidth, windowHeight), list.IsWindowWide);
        var changed = _composer.Compose(list.Commands, box, windowWidth, windowHeight, this);
        _textures.EndFrame();
        return changed;
    }

    /// <summary>True while the frame being painted reaches the window's edges.</summary>
    internal bool IsWindowWide { get; private set; }

    /// <summary>The area of the window the frame may paint, in pixels: the canvas, or the whole window for a window-wide frame.</summary>
    internal Rectangle PaintArea => IsWindowWide
        ? new Rectangle(0, 0, _window.Width, _window.Height)
        : new Rectangle(_box.OffsetX, _box.OffsetY, Letterbox.CanvasWidth * _box.Scale, Letterbox.CanvasHeight * _box.Scale);

    /// <summary>Paints commands clipped to an area of the window (and the canvas).</summary>
    internal void PaintCommands(ReadOnlySpan<DrawCommand> commands, Rectangle area)
    {
        _clips.Clear();
        PushScissor(Intersect(PaintArea, area));
        foreach (ref readonly var command in commands) Paint(command);
        RL.EndScissorMode();
    }

    /// <summary>Sets the scissor to an area of the window (and the canvas) for drawing done outside the commands.</summary>
    internal void ClipTo(Rectangle area) => ApplyScissor(Intersect(PaintArea, area));

    /// <summary>The window area a decoration command may touch, generously rounded out.</summary>
    internal Rectangle Bounds(in DrawCommand c)
    {
        var center = _box.ToWindow(c.Position);
        var reach = c.Kind switch
        {
            DrawKind.Picture or DrawKind.Rectangle => c.Size.Length() / 2,
            DrawKind.Circle => c.Radius,
            DrawKind.Line => Vector2.Distance(c.Position, c.Size) + c.Radius,
            _ => -1f,
        };
        if (reach < 0) return PaintArea;
        var r = reach * _box.Scale + 2;
        return new Rectangle(center.X - r, center.Y - r, 2 * r, 2 * r);
    }

    private void Paint(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Rectangle: PaintRectangle(c); break;
            case DrawKind.Circle: _shapes.Circle(_box.ToWindow(c.Position), c.Radius * _box.Scale, ToRaylib(c.Color)); break;
            case DrawKind.Line:
                // Radius holds a line's thickness. The half-pixel floor keeps thin lines from
                // fading out when the window is small.
                _shapes.Line(_box.ToWindow(c.Position), _box.ToWindow(c.Size), MathF.Max(0.5f, c.Radius * _box.Scale), ToRaylib(c.Color));
                break;
            case DrawKind.Picture: PaintPicture(c); break;
            case DrawKind.Text: PaintText(c); break;
            case DrawKind.PushClip: PushClip(c); break;
            case DrawKind.PopClip: PopClip(); break;
        }
    }

    private void PaintRectangle(in DrawCommand c)
    {
        // Only a square-cornered, unrotated rectangle takes the plain raylib call. A rotated one
        // with radius 0 goes through the smooth shapes with a one-pixel corner radius, which gives
        // its slanted edges anti-aliasing.
        var center = _box.ToWindow(c.Position);
        var size = c.Size * _box.Scale;
        var color = ToRaylib(c.Color);
        // Screen y points down, so a counter-clockwise canvas angle is a negative raylib angle.
        if (c.Radius > 0 || c.Rotation != 0)
            _shapes.RoundedRectangle(center, size, MathF.Max(1f, c.Radius * _box.Scale), -c.Rotation, color);
        else
            RL.DrawRectangleV(center - size / 2, size, color);
    }

    private void PaintPicture(in DrawCommand c)
    {
        if (c.Picture is not { Width: > 0, Height: > 0 } picture) return;
        var texture = _textures.Get(picture);
        var center = _box.ToWindow(c.Position);
        var size = c.Size * _box.Scale;
        var source = new Rectangle(0, 0, picture.Width, picture.Height);
        // The half-size origin makes the target's X and Y the picture's centre and also the point
        // it turns about. The angle is negated because y is flipped.
        RL.DrawTexturePro(texture, source, new Rectangle(center.X, center.Y, size.X, size.Y), size / 2, -c.Rotation, ToRaylib(c.Color));
    }

    private void PaintText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0) return;
        var emPixels = c.Radius * _box.Scale;
        var atlas = _fonts.Get(c.Weight, emPixels, c.Text);
        var symbols = _fonts.GetSymbols(emPixels, c.Text);
        var topLeft = _box.ToWindow(c.Position);
        var color = ToRaylib(c.Color);
        var isRotated = c.Rotation != 0;
        if (isRotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(topLeft.X, topLeft.Y, 0);
            Rlgl.Rotatef(-c.Rotation, 0, 0, 1);
            topLeft = Vector2.Zero;
        }
        // Glyphs go where the layout measured them, so wrapping and alignment match the headless layout.
        var x = topLeft.X;
        var text = c.Text.AsSpan();
        for (var i = 0; i < text.Length; i++)
        {
            var codepoint = SkiaTextMeasurer.CodepointAt(text, ref i);
            if (codepoint > ' ') DrawGlyph(atlas, symbols, codepoint, c.Weight, new Vector2(MathF.Round(x), MathF.Round(topLeft.Y)), color);
            x += _measurer.Advance(codepoint, c.Radius, c.Weight) * _box.Scale;
        }
        if (isRotated) Rlgl.PopMatrix();
    }

    // A character the text font lacks comes from the symbol font; one no font has is the replacement mark.
    private void DrawGlyph(FontAtlas atlas, FontAtlas? symbols, int codepoint, FontWeight weight, Vector2 at, Raylib_cs.Color color)
    {
        if (codepoint < 0x80) { atlas.Draw(codepoint, at, color); return; }
        if (!_sources.TryGetValue((codepoint, weight), out var source))
            _sources[(codepoint, weight)] = source = _measurer.SourceOf(codepoint, weight);
        switch (source)
        {
            case GlyphSource.Text: atlas.Draw(codepoint, at, color); break;
            case GlyphSource.Symbols when symbols is not null: symbols.Draw(codepoint, at, color); break;
            case GlyphSource.None: break;
            default: atlas.Draw(SkiaTextMeasurer.Replacement, at, color); break;
        }
    }

    private void PushClip(in DrawCommand c)
    {
        // Position is the clip's lower-left canvas corner, while a scissor starts at its
        // upper-left. Position (100, 200) with height 30 therefore maps canvas point (100, 230).
        var topLeft = _box.ToWindow(c.Position + new Vector2(0, c.Size.Y));
        var size = c.Size * _box.Scale;
        PushScissor(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y));
    }

    /// <summary>
    /// A nested clip can only shrink the visible area. Empty results are pushed too, so that the
    /// matching pop removes the right entry.
    /// </summary>
    private void PushScissor(Rectangle wanted)
    {
        var clip = _clips.Count == 0 ? wanted : Intersect(_clips.Peek(), wanted);
        _clips.Push(clip);
        ApplyScissor(clip);
    }

    private void PopClip()
    {
        // The bottom entry belongs to PaintCommands; a surplus pop leaves it in force.
        if (_clips.Count <= 1) return;
        _clips.Pop();
        ApplyScissor(_clips.Peek());
    }

    /// <summary>
    /// raylib holds a single scissor rectangle, not a nest of them, so callers pass the area
    /// already intersected.
    /// </summary>
    private static void ApplyScissor(Rectangle r)
    {
        RL.EndScissorMode();
        RL.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Areas that don't meet get size zero instead of a negative one: spans 0 to 10 and 20 to
        // 30 give left 20, right 10, width 0.
        return new Rectangle(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    internal static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        // Clamping comes first because a channel of 1.2 would become 306, which doesn't fit a
        // byte.
        var k = c.Clamped();
        return new Raylib_cs.Color((byte)MathF.Round(k.R * 255), (byte)MathF.Round(k.G * 255), (byte)MathF.Round(k.B * 255), (byte)MathF.Round(k.A * 255));
    }

    /// <summary>
    /// Needs the window still open, since releasing textures uses its graphics context. The smooth
    /// shapes need no step of their own: their textures belong to the shared store.
    /// </summary>
    public void Dispose()
    {
        _composer.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
