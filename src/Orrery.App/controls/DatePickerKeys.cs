using Orrery.App.Core;
using Orrery.Engine.Input;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// The date picker from the keyboard: the focused column (its caption turns navy) moves a row with Up and Down,
/// and Tab goes day → month → year, then on to the field after the picker. The picker gives up the keys as soon
/// as a text field takes the keyboard.
internal class DatePickerKeys : Component
{
    public DateColumn?[] columns = [];
    public Label?[] captions = [];
    /// Where Tab goes after the year.
    public InputField? after;

    /// The column with the keys, or -1.
    public int Focused { get; private set; } = -1;

    public void Focus(int column)
    {
        Focused = column >= 0 && column < columns.Length ? column : -1;
        Paint();
    }

    protected override void OnHidden() => Focus(-1);

    protected override void OnFrame(FrameTime time)
    {
        if (Focused < 0) return;
        if (Loop?.Pointer.Selected?.GetComponent<InputField>() is not null)
        {
            Focus(-1);
            return;
        }
        if (Input.TakeKey(Key.Up)) Step(-1);
        if (Input.TakeKey(Key.Down)) Step(1);
        if (!Input.TakeKey(Key.Tab)) return;
        if (Focused + 1 < columns.Length) Focus(Focused + 1);
        else
        {
            Focus(-1);
            after?.Focus();
        }
    }

    // One row up or down, never onto a row the column has dimmed.
    private void Step(int by)
    {
        if (columns[Focused] is not { } column || column.elements.Length == 0) return;
        var now = Array.FindIndex(column.elements, e => e.Name == column.GetResults());
        var next = Math.Clamp(now + by, 0, Math.Max(0, column.EnabledRows - 1));
        if (next != now) column.ScrollTo(column.elements[next].Name);
    }

    private void Paint()
    {
        for (var i = 0; i < captions.Length; i++)
            if (captions[i] is { } caption) caption.Color = i == Focused ? AppStyle.Navy : AppStyle.Bronze;
    }
}
