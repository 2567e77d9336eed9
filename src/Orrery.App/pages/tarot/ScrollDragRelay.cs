using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Tarot;

/// Stands in front of a scroll view on its node: passes the view its pointer events and tells the
/// page when a drag of the view begins and ends. A view switched off gets nothing and reports nothing.
internal class ScrollDragRelay : Component, IPointerListener
{
    public ScrollView? target;

    public ActionList<PointerEvent> BeganDrag { get; private set; } = new();
    public ActionList<PointerEvent> EndedDrag { get; private set; } = new();

    public bool Accepts(PointerEventKind kind) => target is not null && target.Accepts(kind);

    public void OnPointer(PointerEventKind kind, PointerEvent e)
    {
        if (target is null) return;
        // An end always reaches the page, so a view switched off mid-drag cannot leave the page thinking it scrolls.
        if (kind == PointerEventKind.EndDrag) EndedDrag.Invoke(e);
        if (!target.IsActive) return;
        target.OnPointer(kind, e);
        if (kind == PointerEventKind.BeginDrag) BeganDrag.Invoke(e);
    }
}
