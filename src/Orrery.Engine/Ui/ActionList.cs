using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Actions called in the order they were added, e.g. a button's click actions.
/// One that throws is logged and the rest still run.</summary>
public sealed class ActionList : ITemplateCopy
{
    private readonly List<Action> _actions = new();

    /// <summary>Number of actions.</summary>
    public int Count => _actions.Count;
    /// <summary>Adds an action at the end.</summary>
    public void Add(Action action) => _actions.Add(action);
    /// <summary>Removes one action (the last matching one).</summary>
    public bool Remove(Action action) => _actions.Remove(action);
    /// <summary>Removes every action.</summary>
    public void RemoveAll() => _actions.Clear();

    /// <summary>Calls the actions bound when the call began, in order: actions added or removed by one of them
    /// take effect from the next call on.</summary>
    public void Invoke()
    {
        if (_actions.Count == 0) return;
        // Clicks are rare, so a copy per call is cheap and keeps the bound set fixed for the whole press.
        foreach (var action in _actions.ToArray())
        {
            try { action(); }
            catch (Exception e) { Log.Error("action failed", e); }
        }
    }

    object ITemplateCopy.CopyForTemplate()
    {
        var copy = new ActionList();
        copy._actions.AddRange(_actions);
        return copy;
    }
}
