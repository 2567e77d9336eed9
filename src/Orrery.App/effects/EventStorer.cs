using Orrery.Engine.Ui;

namespace Orrery.App.Effects;

/// Holds a list of actions set in the layout and fires them on request, at once or later.
internal class EventStorer : Orrery.Engine.Tree.Component
{
    public ActionList storedEvent = new();

    public void CallStoredEvent() => storedEvent.Invoke();

    public void CallStoredEventAfterSomeTime(float waitTime) => Invoke(nameof(CallStoredEvent), waitTime);
}
