using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls.Birth;

/// Next held while a chosen place's time zone is still on its way: the caption gives way to a spinner,
/// and the held step runs once the answer came (or gave up after a while, so Next is never held for ever).
internal sealed class NextWait
{
    private const float Limit = 20f;

    private Action? _next;
    private float _waited;

    public bool IsWaiting => _next is not null;

    public void Hold(Action next, Button? button, Node? spinner)
    {
        (_next, _waited) = (next, 0);
        Show(true, button, spinner);
    }

    /// Each frame while holding: true when the zone is still pending past the limit and must be given up.
    public bool IsOverdue(float delta) => (_waited += delta) >= Limit;

    /// The held step, once; null when nothing was held.
    public Action? Release(Button? button, Node? spinner)
    {
        var next = _next;
        _next = null;
        if (next is not null) Show(false, button, spinner);
        return next;
    }

    public static void Show(bool isWaiting, Button? button, Node? spinner)
    {
        spinner?.SetShown(isWaiting);
        button?.Node.GetComponentInChildren<Label>()?.Node.SetShown(!isWaiting);
    }
}
