using Orrery.Engine.Drawing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>Draws a frame as still layers and decoration runs. A frame in which a still layer changed is painted
/// straight onto the screen. Once the still layers stay the same, each is painted once into an off-screen picture,
/// the whole frame is put together in a picture of the screen, and from then on only the tiles the decoration
/// touches are put together again, so an idle window with twinkling stars costs a few small patches a frame.</summary>
internal sealed class FrameComposer : IDisposable
{
    private const int MostCachedLayers = 4;
    private const int Decoration = -1;
    private const int One = 1, Zero = 0, FuncAdd = 0x8006; // OpenGL's numbers
    private static readonly Raylib_cs.Color BarColor = new(12, 10, 24, 255);

    private readonly List<StillLayer> _layers = [];
    private readonly List<LayerTarget> _targets = [];
    private readonly List<(int Start, int End, int Layer)> _segments = [];
    private readonly DirtyTiles _dirty = new();
    private readonly LayerTarget _screen = new();
    private bool _isScreenCurrent;
    private Letterbox _box;
    private (int Width, int Height) _size;
    private bool _wasWindowWide;

    /// <summary>Draws the frame; true when a still layer changed since the last frame.</summary>
    public bool Compose(ReadOnlySpan<DrawCommand> commands, Letterbox box, int width, int height, RaylibPainter painter)
    {
        if (box != _box || _size != (width, height) || painter.IsWindowWide != _wasWindowWide) Forget();
        (_box, _size, _wasWindowWide) = (box, (width, height), painter.IsWindowWide);
        Split(commands);
        var changed = false;
        var stillCount = 0;
        _dirty.Begin(width, height);
        foreach (var (start, end, layer) in _segments)
        {
            if (layer == Decoration)
                foreach (ref readonly var c in commands[start..end]) _dirty.Add(painter.Bounds(c));
            else
            {
                changed |= _layers[layer].Update(commands[start..end]);
                stillCount++;
            }
        }
        if (changed || stillCount > MostCachedLayers)
        {
            RL.ClearBackground(BarColor);
            painter.PaintCommands(commands, painter.PaintArea);
            foreach (var target in _targets) target.IsPainted = false;
            _isScreenCurrent = false;
            _dirty.KeepAsLast();
            return changed;
        }
        if (_isScreenCurrent && KeepsLastFrame())
        {
            RedrawTouchedTiles(commands, painter, toScreen: true);
            return false;
        }
        if (_isScreenCurrent) RedrawTouchedTiles(commands, painter);
        else DrawWholeScreen(commands, painter);
        BlendCopy();
        _screen.DrawPlain();
        RL.EndBlendMode();
        return false;
    }

    // When the back buffer still holds the last frame, the touched tiles are drawn on it and the screen's picture
    // need not be copied over the whole window: the driver says so (buffer age 1), or it is the software
    // rasteriser, whose back buffer is a plain image that a swap copies out and leaves as it was.
    private static bool KeepsLastFrame() => BackBufferAge.IsSoftwareRenderer || BackBufferAge.Current() == 1;

    public void Dispose()
    {
        foreach (var target in _targets) target.Dispose();
        _screen.Dispose();
    }

    private void Forget()
    {
        foreach (var layer in _layers) layer.Forget();
        foreach (var target in _targets) target.IsPainted = false;
        _isScreenCurrent = false;
        _dirty.Reset();
    }

    // Still parts between decoration runs get layer numbers 0, 1, … in drawing order.
    private void Split(ReadOnlySpan<DrawCommand> commands)
    {
        _segments.Clear();
        var start = 0;
        var layer = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            var kind = commands[i].Kind;
            if (kind == DrawKind.BeginDecoration) _segments.Add((start, i, layer++));
            else if (kind == DrawKind.EndDecoration) _segments.Add((start, i, Decoration));
            else continue;
            start = i + 1;
        }
        _segments.Add((start, commands.Length, layer));
        while (_layers.Count <= layer) _layers.Add(new StillLayer());
        while (_targets.Count <= layer) _targets.Add(new LayerTarget());
    }

    private void DrawWholeScreen(ReadOnlySpan<DrawCommand> commands, RaylibPainter painter)
    {
        PaintLayerPictures(commands, painter);
        _screen.BeginPaint(_size.Width, _size.Height);
        RL.ClearBackground(BarColor);
        DrawSegments(commands, painter, new Rectangle(0, 0, _size.Width, _size.Height));
        _screen.EndPaint();
        _isScreenCurrent = true;
        _dirty.KeepAsLast();
    }

    // Layer by layer over all touched tiles at once, so a frame costs a handful of draw calls: the bars' colour and
    // the first layer's patches, then each decoration run whole (all it touches lies in touched tiles), then the
    // next layer's patches over it, and so on.
    private void RedrawTouchedTiles(ReadOnlySpan<DrawCommand> commands, RaylibPainter painter, bool toScreen = false)
    {
        _dirty.Collect();
        var runs = _dirty.Runs;
        if (runs.Count == 0) return;
        if (!toScreen) _screen.BeginPaint(_size.Width, _size.Height, clear: false);
        BlendCopy();
        foreach (var run in runs) RL.DrawRectangleRec(run, BarColor);
        foreach (var (start, end, layer) in _segments)
        {
            if (layer == Decoration)
            {
                LayerTarget.BlendCoverage();
                painter.PaintCommands(commands[start..end], painter.PaintArea);
            }
            else if (start < end)
            {
                RL.BeginBlendMode(BlendMode.AlphaPremultiply);
                foreach (var run in runs) _targets[layer].DrawPatch(run);
            }
        }
        _screen.EndPaint();
    }

    // Inside the screen's picture: still layers from their pictures, decoration from its commands, within an area.
    private void DrawSegments(ReadOnlySpan<DrawCommand> commands, RaylibPainter painter, Rectangle area)
    {
        foreach (var (start, end, layer) in _segments)
        {
            if (layer == Decoration)
            {
                painter.PaintCommands(commands[start..end], area);
                continue;
            }
            if (start == end) continue;
            painter.ClipTo(area);
            _targets[layer].Draw();
            RL.EndScissorMode();
            LayerTarget.BlendCoverage();
        }
    }

    private void PaintLayerPictures(ReadOnlySpan<DrawCommand> commands, RaylibPainter painter)
    {
        foreach (var (start, end, layer) in _segments)
        {
            if (layer == Decoration || start == end || _targets[layer].IsPainted) continue;
            var target = _targets[layer];
            target.BeginPaint(_size.Width, _size.Height);
            painter.PaintCommands(commands[start..end], painter.PaintArea);
            target.EndPaint();
        }
    }

    // The screen's picture is opaque: copied as it is.
    private static void BlendCopy()
    {
        Rlgl.SetBlendFactors(One, Zero, FuncAdd);
        RL.BeginBlendMode(BlendMode.Custom);
    }
}
