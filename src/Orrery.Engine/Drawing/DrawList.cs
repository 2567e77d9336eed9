using System.Numerics;

namespace Orrery.Engine.Drawing;

/// <summary>The commands of one frame, in painting order. The list is reused frame after frame,
/// so filling it allocates nothing once it has grown to the scene's size.</summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private int _clipDepth;
    private int _decorationDepth;
    private bool _isDecorationOpen;

    /// <summary>True when this frame paints out to the window's edges, over the bars beside the canvas; otherwise the
    /// window clips it to the canvas.</summary>
    public bool IsWindowWide { get; private set; }

    /// <summary>Number of commands this frame.</summary>
    public int Count { get; private set; }

    /// <summary>The commands this frame, in painting order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    /// <summary>Empties the list; called before each frame's drawing.</summary>
    public void Clear()
    {
        Count = 0;
        IsWindowWide = false;
        _clipDepth = 0;
        _decorationDepth = 0;
        _isDecorationOpen = false;
    }

    /// <summary>Lets this frame paint the whole window, the bars beside the canvas included (a window overlay is shown).</summary>
    public void CoverWindow() => IsWindowWide = true;

    /// <summary>Starts a decoration run; nested runs join the outer one, and a run inside a clip is drawn as still
    /// content (its clip would have to be carried across the still pictures).</summary>
    public void BeginDecoration()
    {
        if (_decorationDepth++ > 0 || _clipDepth > 0) return;
        _isDecorationOpen = true;
        Add(new DrawCommand { Kind = DrawKind.BeginDecoration });
    }

    /// <summary>Ends the decoration run begun by the matching <see cref="BeginDecoration"/>.</summary>
    public void EndDecoration()
    {
        if (_decorationDepth == 0 || --_decorationDepth > 0 || !_isDecorationOpen) return;
        _isDecorationOpen = false;
        Add(new DrawCommand { Kind = DrawKind.EndDecoration });
    }

    /// <summary>A filled rectangle centred on a point, rotated about it, with rounded corners when radius &gt; 0.</summary>
    public void Rectangle(Vector2 center, Vector2 size, float rotation, Color color, float cornerRadius = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Rectangle, Position = center, Size = size, Rotation = rotation, Color = color, Radius = cornerRadius });

    /// <summary>A filled, anti-aliased circle.</summary>
    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, Position = center, Radius = radius, Color = color });

    /// <summary>An anti-aliased line.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Line, Position = from, Size = to, Radius = thickness, Color = color });

    /// <summary>A picture stretched over a rectangle centred on a point, rotated about it, multiplied by a tint.</summary>
    public void Picture(Picture picture, Vector2 center, Vector2 size, float rotation, Color tint) =>
        Add(new DrawCommand { Kind = DrawKind.Picture, Picture = picture, Position = center, Size = size, Rotation = rotation, Color = tint });

    /// <summary>One line of text whose top-left corner is at a point, rotated about it.</summary>
    public void Text(string text, Vector2 topLeft, float size, FontWeight weight, Color color, float rotation = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Position = topLeft, Radius = size, Weight = weight, Color = color, Rotation = rotation });

    /// <summary>Clips what follows to an axis-aligned rectangle until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Vector2 bottomLeft, Vector2 size)
    {
        _clipDepth++;
        Add(new DrawCommand { Kind = DrawKind.PushClip, Position = bottomLeft, Size = size });
    }

    /// <summary>Ends the innermost clip; an unmatched pop is ignored.</summary>
    public void PopClip()
    {
        if (_clipDepth == 0) return;
        _clipDepth--;
        Add(new DrawCommand { Kind = DrawKind.PopClip });
    }

    private void Add(in DrawCommand command)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[Count++] = command;
    }
}
