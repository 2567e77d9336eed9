using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Actions with one argument called in the order they were added (text changed, position changed).
/// One that throws is logged and the rest still run.</summary>
public sealed class ActionList<T> : ITemplateCopy
{
    private readonly List<Action<T>> _actions = new();

    /// <summary>Number of actions.</summary>
    public int Count => _actions.Count;
    /// <summary>Adds an action at the end.</summary>
    public void Add(Action<T> action) => _actions.Add(action);
    /// <summary>Removes one action.</summary>
    public bool Remove(Action<T> action) => _actions.Remove(action);
    /// <summary>Removes every action.</summary>
    public void RemoveAll() => _actions.Clear();

    /// <summary>Calls every action with the value.</summary>
    public void Invoke(T value)
    {
        var count = _actions.Count;
        for (var i = 0; i < count && i < _actions.Count; i++)
        {
            try { _actions[i](value); }
            catch (Exception e) { Log.Error("action failed", e); }
        }
    }

    object ITemplateCopy.CopyForTemplate()
    {
        var copy = new ActionList<T>();
        copy._actions.AddRange(_actions);
        return copy;
    }
}
