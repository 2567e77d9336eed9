namespace Orrery.Engine.Ui;

/// <summary>Actions called in the order they were added, e.g. a button's click actions.
/// One that throws is logged and the rest still run.</summary>
public sealed class ActionList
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

    /// <summary>Calls every action; actions added during the call run from the next call on.</summary>
    public void Invoke()
    {
        var count = _actions.Count;
        for (var i = 0; i < count && i < _actions.Count; i++)
        {
            try { _actions[i](); }
            catch (Exception e) { Loop.EngineLog.Error("action failed", e); }
        }
    }

    internal ActionList Copy()
    {
        var copy = new ActionList();
        copy._actions.AddRange(_actions);
        return copy;
    }
}
