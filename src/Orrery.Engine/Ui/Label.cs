using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;

namespace Orrery.Engine.Ui;

/// <summary>Text drawn in the node's rectangle: size in canvas units, colour, weight, alignment and word wrap.
/// With <see cref="LabelHeight.FitText"/> the node's height follows the text, for scrolling content.</summary>
public class Label : Graphic, ILayoutStep
{
    /// <summary>Texts at least this long are laid out off the frame loop, so a long answer never stalls a frame;
    /// until the new layout is ready the label keeps showing its previous one.</summary>
    public const int BackgroundLayoutChars = 64 * 1024;

    private TextLayout _layout = new();
    private BackgroundLayout? _background;

    /// <summary>A label that does not receive pointer rays (texts rarely should).</summary>
    public Label() => ReceivesPointer = false;

    /// <summary>The text; "\n" breaks lines.</summary>
    public string Text { get; set; } = "";
    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;
    /// <summary>Regular or bold.</summary>
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    /// <summary>True for bold text.</summary>
    public bool IsBold { get => Weight == FontWeight.Bold; set => Weight = value ? FontWeight.Bold : FontWeight.Regular; }
    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Whether long lines break to fit the width.</summary>
    public TextWrap Wrap { get; set; } = TextWrap.Words;
    /// <summary>Fixed height, or the height of the text.</summary>
    public LabelHeight Height { get; set; } = LabelHeight.Fixed;
    /// <summary>With <see cref="LabelHeight.FitText"/>, the height kept while the text is empty (canvas units): a
    /// place held for a text on its way, so what lies below does not jump when it comes; null for one line's.</summary>
    public float? EmptyHeight { get; set; }

    /// <summary>The lines as last laid out (after the last frame's layout or <see cref="Layout"/>).</summary>
    public IReadOnlyList<string> Lines => _layout.Lines;

    /// <summary>Height of the laid-out text in canvas units.</summary>
    public float TextHeight => _layout.Height;

    /// <summary>True while a long text is being laid out in the background.</summary>
    public bool IsLayingOut => _background is not null;

    /// <summary>Lays the text out for the current width (a long text in the background); fits the node's height
    /// when asked.</summary>
    public void Layout(ITextMeasurer text)
    {
        var content = Text ?? "";
        var width = Node.Transform.Width;
        if (content.Length < BackgroundLayoutChars)
        {
            _background = null;
            _layout.Update(content, FontSize, Weight, width, Wrap, text);
        }
        else LayOutInBackground(new LayoutInputs(content, FontSize, Weight, width, Wrap, text));
        if (Height is LabelHeight.FitText or LabelHeight.FitWrittenText)
            Node.Transform.Height = content.Length == 0 ? EmptyHeight ?? _layout.Height : FittedHeight();
    }

    private float FittedHeight()
    {
        if (Height == LabelHeight.FitText) return _layout.Height;
        var lines = _layout.Lines;
        var written = lines.Count;
        while (written > 1 && string.IsNullOrWhiteSpace(lines[written - 1])) written--;
        return written * _layout.LineHeight;
    }

    private void LayOutInBackground(LayoutInputs inputs)
    {
        if (_background is null && inputs.AreLaidOutIn(_layout)) return;
        if (_background is null || _background.Inputs != inputs) _background = BackgroundLayout.Start(inputs);
        var task = _background.Task;
        if (!task.IsCompleted) return;
        _background = null;
        if (task.IsCompletedSuccessfully)
        {
            _layout = task.Result;
            return;
        }
        Log.Error("laying out a long text in the background failed", task.Exception?.GetBaseException());
        inputs.LayOut(_layout);
    }

    /// <summary>The rectangle joined with the laid-out lines, which may run past it.</summary>
    public override (Vector2 Min, Vector2 Max) LocalDrawBounds(ITextMeasurer text)
    {
        Layout(text);
        var rect = Node.Transform;
        var (min, max) = (rect.LocalMin, rect.LocalMax);
        var top = VerticalTop(min.Y, max.Y, _layout.Height);
        // The widest line reaches furthest on both sides whatever the alignment.
        var widest = _layout.WidestLine;
        var start = HorizontalStart(min.X, max.X, widest);
        var (left, right) = (MathF.Min(min.X, start), MathF.Max(max.X, start + widest));
        return (new Vector2(left, MathF.Min(min.Y, top - _layout.Height)), new Vector2(right, MathF.Max(max.Y, top)));
    }

    /// <inheritdoc />
    public override void Draw(DrawContext context)
    {
        var c = DrawnColor;
        if (c.A <= 0f || string.IsNullOrEmpty(Text)) return;
        Layout(context.Text);
        var rect = Node.Transform;
        var (min, max) = (rect.LocalMin, rect.LocalMax);
        var lineHeight = _layout.LineHeight;
        var top = VerticalTop(min.Y, max.Y, _layout.Height);
        var size = FontSize * context.Scale.Y;
        var rotation = context.Rotation;
        var (first, last) = VisibleLines(context, top, lineHeight);
        for (var i = first; i <= last; i++)
        {
            var x = HorizontalStart(min.X, max.X, _layout.Widths[i]);
            var topLeft = context.ToCanvas(new Vector2(x, top - i * lineHeight));
            context.List.Text(_layout.Lines[i], topLeft, size, Weight, c, rotation);
        }
    }

    /// <summary>The range of lines that can show inside the enclosing clips, so a long text costs only what shows.</summary>
    private (int First, int Last) VisibleLines(DrawContext context, float top, float lineHeight)
    {
        var last = _layout.Lines.Count - 1;
        if (float.IsInfinity(context.VisibleMin.Y) || lineHeight <= 0 || !Matrix3x2.Invert(context.World, out var toLocal))
            return (0, last);
        var (lo, hi) = (context.VisibleMin, context.VisibleMax);
        var a = Vector2.Transform(lo, toLocal).Y;
        var b = Vector2.Transform(hi, toLocal).Y;
        var c = Vector2.Transform(new Vector2(lo.X, hi.Y), toLocal).Y;
        var d = Vector2.Transform(new Vector2(hi.X, lo.Y), toLocal).Y;
        var bottom = MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
        var ceiling = MathF.Max(MathF.Max(a, b), MathF.Max(c, d));
        // Line i spans from top - i·h down to top - (i+1)·h.
        var first = Math.Clamp(MathF.Floor((top - ceiling) / lineHeight), 0, last + 1);
        var end = Math.Clamp(MathF.Ceiling((top - bottom) / lineHeight) - 1, -1, last);
        return ((int)first, (int)end);
    }

    private float HorizontalStart(float left, float right, float width) => Alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => left,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => right - width,
        _ => (left + right - width) / 2f,
    };

    private float VerticalTop(float bottom, float top, float height) => Alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => top,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => bottom + height,
        _ => (bottom + top + height) / 2f,
    };
}
