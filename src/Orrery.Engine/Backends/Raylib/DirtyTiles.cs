using Raylib_cs;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>The parts of the window that decoration touched this frame or the last, as a grid of small tiles,
/// handed out as horizontal runs of touched tiles: only those are drawn again while nothing else moves.</summary>
internal sealed class DirtyTiles
{
    public const int Tile = 32;
    private bool[] _marks = [];
    private int _columns, _rows;
    private readonly List<Rectangle> _last = [];
    private readonly List<Rectangle> _now = [];
    private readonly List<Rectangle> _runs = [];

    /// <summary>The runs found by <see cref="Collect"/>.</summary>
    public IReadOnlyList<Rectangle> Runs => _runs;

    /// <summary>Starts a frame on a window of this size; a new size forgets last frame's places.</summary>
    public void Begin(int width, int height)
    {
        var (columns, rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (columns != _columns || rows != _rows)
        {
            (_columns, _rows) = (columns, rows);
            _marks = new bool[columns * rows];
            _last.Clear();
        }
        _now.Clear();
    }

    /// <summary>Records where a piece of decoration is drawn this frame (window pixels).</summary>
    public void Add(Rectangle area) => _now.Add(area);

    /// <summary>Marks this frame's and last frame's places and turns them into runs; this frame's become the last.</summary>
    public void Collect()
    {
        Array.Clear(_marks);
        foreach (var r in _last) Mark(r);
        foreach (var r in _now) Mark(r);
        _runs.Clear();
        for (var row = 0; row < _rows; row++)
        {
            var column = 0;
            while (column < _columns)
            {
                if (!_marks[row * _columns + column]) { column++; continue; }
                var first = column;
                while (column < _columns && _marks[row * _columns + column]) column++;
                _runs.Add(new Rectangle(first * Tile, row * Tile, (column - first) * Tile, Tile));
            }
        }
        _last.Clear();
        _last.AddRange(_now);
    }

    /// <summary>Forgets last frame's places (the whole window is being drawn afresh).</summary>
    public void Reset()
    {
        _last.Clear();
        _now.Clear();
    }

    /// <summary>Keeps this frame's places as the last without collecting runs (a frame drawn in full).</summary>
    public void KeepAsLast()
    {
        _last.Clear();
        _last.AddRange(_now);
    }

    private void Mark(Rectangle r)
    {
        var x0 = Math.Clamp((int)MathF.Floor(r.X / Tile), 0, _columns);
        var x1 = Math.Clamp((int)MathF.Ceiling((r.X + r.Width) / Tile), 0, _columns);
        var y0 = Math.Clamp((int)MathF.Floor(r.Y / Tile), 0, _rows);
        var y1 = Math.Clamp((int)MathF.Ceiling((r.Y + r.Height) / Tile), 0, _rows);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++) _marks[y * _columns + x] = true;
    }
}
