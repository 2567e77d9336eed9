using System.Numerics;

namespace Orrery.Engine.Tree;

/// <summary>The rectangle of a <see cref="Node"/>: where its pivot sits relative to the parent's pivot,
/// its size, pivot, rotation (degrees, counter-clockwise, about the screen axis) and scale.
/// Units are canvas units, y up.</summary>
public sealed class RectTransform
{
    private readonly Node _node;
    private Vector2 _position;
    private Vector2 _size;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _rotation;
    private Vector2 _scale = Vector2.One;
    private float _tiltX, _tiltY;
    private Matrix3x2 _local = Matrix3x2.Identity;
    private bool _isLocalStale;

    internal RectTransform(Node node) => _node = node;

    /// <summary>Position of the pivot in the parent's space, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition { get => _position; set { _position = value; _isLocalStale = true; } }
    /// <summary>Width and height of the rectangle before scaling.</summary>
    public Vector2 Size { get => _size; set { _size = value; } }
    /// <summary>Point of the rectangle that <see cref="LocalPosition"/> places: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; } }
    /// <summary>Rotation about the pivot relative to the parent, degrees counter-clockwise.</summary>
    public float Rotation { get => _rotation; set { _rotation = value; _isLocalStale = true; } }
    /// <summary>Scale about the pivot relative to the parent.</summary>
    public Vector2 Scale { get => _scale; set { _scale = value; _isLocalStale = true; } }

    /// <summary>Turn about the screen's horizontal axis in degrees, seen head-on: the rectangle's height shrinks by
    /// the cosine (90° shows its edge).</summary>
    public float TiltX { get => _tiltX; set { _tiltX = value; _isLocalStale = true; } }
    /// <summary>Turn about the screen's vertical axis in degrees, seen head-on: the rectangle's width shrinks by the
    /// cosine, as a card turning on its spine.</summary>
    public float TiltY { get => _tiltY; set { _tiltY = value; _isLocalStale = true; } }

    /// <summary>Width of the rectangle before scaling.</summary>
    public float Width { get => _size.X; set => _size.X = value; }
    /// <summary>Height of the rectangle before scaling.</summary>
    public float Height { get => _size.Y; set => _size.Y = value; }

    /// <summary>The rectangle in its own space (pivot at the origin): bottom-left corner.</summary>
    public Vector2 LocalMin => -_pivot * _size;
    /// <summary>The rectangle in its own space (pivot at the origin): top-right corner.</summary>
    public Vector2 LocalMax => (Vector2.One - _pivot) * _size;
    /// <summary>Centre of the rectangle in its own space.</summary>
    public Vector2 LocalCenter => (LocalMin + LocalMax) * 0.5f;

    /// <summary>Own space to parent space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_isLocalStale)
            {
                _local = Matrix3x2.CreateScale(_scale) * Turn() * Matrix3x2.CreateTranslation(_position);
                _isLocalStale = false;
            }
            return _local;
        }
    }

    // The rotation about z, then x, then y (all about the pivot), projected straight onto the screen.
    private Matrix3x2 Turn()
    {
        const float toRadians = MathF.PI / 180f;
        if (_tiltX == 0 && _tiltY == 0) return Matrix3x2.CreateRotation(_rotation * toRadians);
        var (sz, cz) = MathF.SinCos(_rotation * toRadians);
        var (sx, cx) = MathF.SinCos(_tiltX * toRadians);
        var (sy, cy) = MathF.SinCos(_tiltY * toRadians);
        return new Matrix3x2(cy * cz + sy * sx * sz, cx * sz, -cy * sz + sy * sx * cz, cx * cz, 0, 0);
    }

    /// <summary>Own space to canvas (world) space.</summary>
    public Matrix3x2 WorldMatrix => _node.Parent is { } p ? LocalMatrix * p.Transform.WorldMatrix : LocalMatrix;

    /// <summary>The pivot in canvas units; setting it moves the node so its pivot lands there.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _node.Parent is { } p ? ToLocal(p.Transform.WorldMatrix, value) : value;
    }

    /// <summary>Rotation on the canvas, degrees counter-clockwise (sum of the chain's rotations).</summary>
    public float WorldRotation
    {
        get => _node.Parent is { } p ? _rotation + p.Transform.WorldRotation : _rotation;
        set => Rotation = _node.Parent is { } p ? value - p.Transform.WorldRotation : value;
    }

    /// <summary>Product of the chain's scales.</summary>
    public Vector2 WorldScale => _node.Parent is { } p ? _scale * p.Transform.WorldScale : _scale;

    /// <summary>Centre of the rectangle in canvas units.</summary>
    public Vector2 WorldCenter => Vector2.Transform(LocalCenter, WorldMatrix);

    /// <summary>Whether a canvas point lies inside the rectangle (edges included).</summary>
    public bool Contains(Vector2 worldPoint) => ContainsLocal(ToLocal(WorldMatrix, worldPoint));

    /// <summary>Whether a point of the node's own space lies inside the rectangle (edges included).</summary>
    public bool ContainsLocal(Vector2 p)
    {
        var min = LocalMin;
        var max = LocalMax;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>Axis-aligned bounds of the rectangle on the canvas: bottom-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) WorldBounds() => WorldBounds(WorldMatrix);

    /// <summary>Axis-aligned bounds of the rectangle under a given own-space-to-canvas matrix.</summary>
    public (Vector2 Min, Vector2 Size) WorldBounds(Matrix3x2 m)
    {
        Vector2 min = LocalMin, max = LocalMax;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(max, m);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var lo = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return (lo, hi - lo);
    }

    /// <summary>Copies every placement value from another transform.</summary>
    public void CopyFrom(RectTransform other)
    {
        _position = other._position;
        _size = other._size;
        _pivot = other._pivot;
        _rotation = other._rotation;
        _scale = other._scale;
        _tiltX = other._tiltX;
        _tiltY = other._tiltY;
        _isLocalStale = true;
    }

    internal static Vector2 ToLocal(Matrix3x2 world, Vector2 point) =>
        Matrix3x2.Invert(world, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(float.NaN);
}
