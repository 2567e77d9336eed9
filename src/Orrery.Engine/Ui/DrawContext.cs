using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>What a drawable needs: the list, the node's own-space-to-canvas matrix, the measurer and the time.</summary>
public readonly struct DrawContext
{
    internal DrawContext(DrawList list, Matrix3x2 world, ITextMeasurer text, FrameTime time)
        : this(list, world, text, time, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity)) { }

    internal DrawContext(DrawList list, Matrix3x2 world, ITextMeasurer text, FrameTime time, Vector2 visibleMin, Vector2 visibleMax)
    {
        List = list;
        World = world;
        Text = text;
        Time = time;
        VisibleMin = visibleMin;
        VisibleMax = visibleMax;
    }

    /// <summary>The frame's commands.</summary>
    public DrawList List { get; }
    /// <summary>The node's own space to canvas.</summary>
    public Matrix3x2 World { get; }
    /// <summary>Text measurer for layout.</summary>
    public ITextMeasurer Text { get; }
    /// <summary>Frame time (for blinking carets and the like).</summary>
    public FrameTime Time { get; }

    /// <summary>Lower-left corner of the canvas area the enclosing clips leave visible (infinite without a clip).</summary>
    public Vector2 VisibleMin { get; }
    /// <summary>Upper-right corner of the canvas area the enclosing clips leave visible.</summary>
    public Vector2 VisibleMax { get; }

    /// <summary>Rotation of the node on the canvas in degrees, counter-clockwise.</summary>
    public float Rotation => MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    /// <summary>Scale of the node on the canvas along its own axes.</summary>
    public Vector2 Scale => new(new Vector2(World.M11, World.M12).Length(), new Vector2(World.M21, World.M22).Length());

    /// <summary>A point of the node's own space on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, World);

    /// <summary>A filled rectangle or picture over the node's whole rectangle.</summary>
    public void FillRect(RectTransform rect, Color color, Picture? picture, float cornerRadius = 0)
    {
        var center = ToCanvas(rect.LocalCenter);
        var size = rect.Size * Scale;
        if (picture is null) List.Rectangle(center, size, Rotation, color, cornerRadius * Scale.X);
        else List.Picture(picture, center, size, Rotation, color);
    }
}
