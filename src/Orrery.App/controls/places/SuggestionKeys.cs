using Orrery.Engine.Input;

namespace Orrery.App.Controls.Places;

/// Desktop keys over the suggestion list while the place field has the keyboard: Up and Down move
/// the highlight, Enter chooses the highlighted row (or the only one), Escape closes the list.
internal sealed class SuggestionKeys
{
    private const float RowHeight = PlaceLookupLayout.RowHeight;
    private readonly PlaceInputBoxPanel _panel;
    private int _highlighted = -1;

    public SuggestionKeys(PlaceInputBoxPanel panel) => _panel = panel;

    public void Reset() => _highlighted = -1;

    /// True when the key was used by the list.
    public bool OnKey(Key key)
    {
        if (!_panel.IsListOpen) return false;
        var rows = _panel.placesDropdownList;
        switch (key)
        {
            case Key.Down: Move(Math.Min(rows.Count - 1, _highlighted + 1)); return true;
            case Key.Up: Move(Math.Max(0, _highlighted - 1)); return true;
            case Key.Enter when _highlighted >= 0 && _highlighted < rows.Count:
                rows[_highlighted].Choose();
                return true;
            case Key.Enter when rows.Count == 1:
                rows[0].Choose();
                return true;
            // Several rows and none highlighted: the list stays for a choice, and the form is not sent.
            case Key.Enter:
                return true;
            case Key.Escape:
                _panel.ResetData();
                return true;
            default: return false;
        }
    }

    private void Move(int row)
    {
        var rows = _panel.placesDropdownList;
        if (_highlighted >= 0 && _highlighted < rows.Count) rows[_highlighted].SetHighlighted(false);
        _highlighted = row;
        rows[row].SetHighlighted(true);
        ScrollIntoView(row, rows.Count);
    }

    // Keeps the highlighted row inside the view: the list's position is 1 at the top, 0 at the bottom.
    private void ScrollIntoView(int row, int count)
    {
        if (_panel.scrollviewPlaces is not { } view) return;
        var viewHeight = view.Node.Size.Y;
        var scrollable = count * RowHeight - viewHeight;
        if (scrollable <= 0) return;
        var offset = (1 - view.NormalizedPosition) * scrollable;
        var top = row * RowHeight;
        var bottom = top + RowHeight;
        if (top < offset) offset = top;
        else if (bottom > offset + viewHeight) offset = bottom - viewHeight;
        view.StopMovement();
        view.NormalizedPosition = 1 - Math.Clamp(offset / scrollable, 0, 1);
    }
}
