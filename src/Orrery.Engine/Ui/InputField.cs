using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Drawing.Bidi;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>A one-line text entry: a press focuses it (caret at the end), typed characters go in at the caret,
/// Backspace and Delete remove, Left/Right/Home/End move the caret, Ctrl+A selects all (what is typed next replaces
/// it, Backspace or Delete clears it), Enter or Escape or a press elsewhere ends the edit. The text shows in <see cref="TextLabel"/>, the placeholder while the text is empty.
/// A text longer than its label is clipped to the field's box and, while the field has the keyboard, slides
/// sideways so the caret stays in view.</summary>
public class InputField : Component, IPointerListener, ISelectable, IDrawsOverChildren, IClipsChildren, ILayoutStep
{
    private string _text = "";
    private bool _wasFocused;
    private long _handledFrame = -1;
    private bool _isAllSelected;
    private float _scroll;
    private float? _labelX;

    /// <summary>The colour laid over selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.2f, 0.45f, 0.9f, 0.3f);

    /// <inheritdoc />
    public bool IsClipping => true;

    /// <summary>Room at the right end of the text label kept clear of the caret (a button over the field's end).</summary>
    public float RightInset { get; set; }

    /// <summary>How far the text is slid to the left to keep the caret in view, in layout units; 0 when it fits.</summary>
    public float Scroll => _scroll;

    /// <inheritdoc />
    public void Layout(ITextMeasurer text)
    {
        if (TextLabel is not { } label || label.Alignment is not (TextAlignment.Left or TextAlignment.TopLeft or TextAlignment.BottomLeft))
            return;
        var node = label.Node;
        _labelX ??= node.Position.X;
        var room = Math.Max(0, node.Size.X - RightInset);
        var scroll = 0f;
        if (IsFocused && _text.Length > 0)
        {
            var width = text.MeasureWidth(_text, label.FontSize, label.Weight);
            var caret = text.MeasureWidth(_text.AsSpan(0, Caret), label.FontSize, label.Weight);
            scroll = Math.Clamp(_scroll, caret - room, caret);
            scroll = Math.Clamp(scroll, 0, Math.Max(0, width - room));
        }
        if (scroll == _scroll && node.Position.X == _labelX.Value - scroll) return;
        _scroll = scroll;
        node.Position = new Vector2(_labelX.Value - scroll, node.Position.Y);
    }

    /// <summary>True while the whole text is selected (Ctrl+A) and the next edit replaces it.</summary>
    public bool IsAllSelected => _isAllSelected && IsFocused && _text.Length > 0;

    /// <summary>The label that shows the text; the first label below the node (not the placeholder) when null.</summary>
    public Label? TextLabel { get; set; }
    /// <summary>The label shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }
    /// <summary>Which characters are accepted.</summary>
    public ContentType ContentType { get; set; } = ContentType.Standard;
    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>Whether the field can be focused and edited.</summary>
    public bool IsInteractable { get; set; } = true;
    /// <summary>Colour of the caret.</summary>
    public Color CaretColor { get; set; } = Color.Black;
    /// <summary>Caret position: number of characters before it.</summary>
    public int Caret { get; private set; }
    /// <summary>Called with the new text after every change, typed or set.</summary>
    public ActionList<string> TextChanged { get; private set; } = new();
    /// <summary>Called with the text when an edit ends.</summary>
    public ActionList<string> EditEnded { get; private set; } = new();
    /// <summary>Asked first about each key while focused; a true answer means the key was used there and the field
    /// ignores it (a suggestion list under the field takes Up, Down, Enter and Escape this way).</summary>
    public Func<Key, bool>? KeyIntercept { get; set; }
    /// <summary>The field Tab moves the keyboard to; Tab does nothing when null.</summary>
    public InputField? NextField { get; set; }

    /// <summary>The text; setting it replaces the text (filtered and cut to the limit) and reports a change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused => Loop?.Pointer.Selected == Node && IsActive;

    /// <summary>Replaces the text without calling <see cref="TextChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard, caret at the end.</summary>
    public void Focus()
    {
        if (Loop is not { } loop || !IsInteractable) return;
        loop.Pointer.Selected = Node;
        Caret = _text.Length;
        _wasFocused = true;
    }

    /// <inheritdoc />
    public bool Accepts(PointerEventKind kind) => kind is PointerEventKind.Down or PointerEventKind.Click;

    /// <inheritdoc />
    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        if (kind == PointerEventKind.Down && IsInteractable) Focus();
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        TextLabel ??= FindTextLabel(Node);
        ShowText();
    }

    /// <inheritdoc />
    protected internal override void OnHidden()
    {
        if (Loop?.Pointer.Selected == Node) Loop.Pointer.Selected = null;
        _wasFocused = false;
    }

    /// <inheritdoc />
    protected internal override void OnFrame(FrameTime time)
    {
        var isFocused = IsFocused && IsInteractable;
        if (_wasFocused && !isFocused) EditEnded.Invoke(_text);
        _wasFocused = isFocused;
        if (isFocused && _handledFrame != time.Frame) HandleEvents(0, time.Frame);
    }

    // The frame's keys and text in the order typed. Each event the field answers is taken, so shortcuts looking
    // later (Escape for back) leave it alone; after a Tab the rest of the frame goes to the next field.
    private void HandleEvents(int from, long frame)
    {
        _handledFrame = frame;
        var events = Input.Events;
        for (var i = from; i < events.Count && IsFocused; i++)
        {
            if (events[i].IsTaken) continue;
            if (events[i].Key is not { } key)
            {
                Insert(events[i].Text);
                Input.TakeEvent(i);
            }
            else if (KeyIntercept?.Invoke(key) == true) Input.TakeEvent(i);
            else if (key == Key.Tab && NextField is { IsInteractable: true } next && next.IsActive)
            {
                Input.TakeEvent(i);
                _wasFocused = false;
                EditEnded.Invoke(_text);
                next.Focus();
                next.HandleEvents(i + 1, frame);
                return;
            }
            else if (OnKey(key)) Input.TakeEvent(i);
        }
    }

    /// <inheritdoc />
    public void DrawOver(DrawContext context)
    {
        if (!IsFocused || TextLabel is null) return;
        var rect = TextLabel.Node.Transform;
        var size = TextLabel.FontSize;
        var lineHeight = context.Text.LineHeight(size);
        // The caret stands between characters as they are drawn: right-to-left text is ordered and shaped first.
        var drawn = BidiText.HasRightToLeft(_text) ? BidiText.Order(_text) : null;
        var shown = drawn?.Text ?? _text;
        var textWidth = context.Text.MeasureWidth(shown, size, TextLabel.Weight);
        var start = TextLabel.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.LocalMin.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.LocalMax.X - textWidth,
            _ => rect.LocalCenter.X - textWidth / 2,
        };
        var world = rect.WorldMatrix;
        if (IsAllSelected)
        {
            var scale = rect.WorldScale;
            var centre = Vector2.Transform(new Vector2(start + textWidth / 2, rect.LocalCenter.Y), world);
            context.List.Rectangle(centre, new Vector2(textWidth * scale.X, lineHeight * scale.Y), 0, SelectionColor);
        }
        if (context.Time.Total % 1.0 >= 0.5) return;
        var before = context.Text.MeasureWidth(shown.AsSpan(0, drawn?.CaretIndex(Caret) ?? Caret), size, TextLabel.Weight);
        var x = start + before;
        var cy = rect.LocalCenter.Y;
        var from = Vector2.Transform(new Vector2(x, cy - lineHeight / 2), world);
        var to = Vector2.Transform(new Vector2(x, cy + lineHeight / 2), world);
        context.List.Line(from, to, MathF.Max(2f, size / 14f), CaretColor);
    }

    private bool OnKey(Key key)
    {
        if (key == Key.SelectAll)
        {
            (_isAllSelected, Caret) = (_text.Length > 0, _text.Length);
            return true;
        }
        if (IsAllSelected && key is Key.Backspace or Key.Delete)
        {
            _isAllSelected = false;
            SetText("", notify: true);
            return true;
        }
        // Moving the caret ends the selection; leaving the field keeps it for when it comes back.
        if (key is not (Key.Enter or Key.Escape)) _isAllSelected = false;
        switch (key)
        {
            case Key.Backspace:
                if (Caret == 0) return true;
                Caret--;
                SetText(_text.Remove(Caret, 1), notify: true, keepCaret: true);
                return true;
            case Key.Delete:
                if (Caret < _text.Length) SetText(_text.Remove(Caret, 1), notify: true, keepCaret: true);
                return true;
            case Key.Left: Caret = Math.Max(0, Caret - 1); return true;
            case Key.Right: Caret = Math.Min(_text.Length, Caret + 1); return true;
            case Key.Home: Caret = 0; return true;
            case Key.End: Caret = _text.Length; return true;
            case Key.Enter or Key.Escape:
                Loop!.Pointer.Selected = null;
                _wasFocused = false;
                EditEnded.Invoke(_text);
                return true;
            default: return false;
        }
    }

    private void Insert(string typed)
    {
        // Typing over a selection replaces it.
        if (IsAllSelected) SetText("", notify: false);
        _isAllSelected = false;
        var accepted = Filter(typed);
        if (CharacterLimit > 0) accepted = accepted[..Math.Min(accepted.Length, Math.Max(0, CharacterLimit - _text.Length))];
        if (accepted.Length == 0) return;
        var caret = Caret;
        SetText(_text.Insert(caret, accepted), notify: true, keepCaret: true);
        Caret = caret + accepted.Length;
    }

    private void SetText(string? value, bool notify, bool keepCaret = false)
    {
        var filtered = Filter(value ?? "");
        if (CharacterLimit > 0 && filtered.Length > CharacterLimit) filtered = filtered[..CharacterLimit];
        var isChanged = filtered != _text;
        _text = filtered;
        Caret = keepCaret ? Math.Min(Caret, _text.Length) : _text.Length;
        ShowText();
        if (isChanged && notify) TextChanged.Invoke(_text);
    }

    private string Filter(string s) =>
        ContentType == ContentType.DigitsOnly ? string.Concat(s.Where(char.IsAsciiDigit)) : string.Concat(s.Where(c => !char.IsControl(c)));

    private void ShowText()
    {
        if (TextLabel is not null) TextLabel.Text = _text;
        Placeholder?.Node.SetShown(_text.Length == 0);
    }

    private Label? FindTextLabel(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.GetComponent<Label>() is { } l && l != Placeholder) return l;
            if (FindTextLabel(child) is { } deeper) return deeper;
        }
        return null;
    }
}
