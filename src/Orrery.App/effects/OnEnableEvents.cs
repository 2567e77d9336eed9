namespace Orrery.App.Effects;

/// Fires its stored actions once, `eventCallingHoldTime` seconds after each showing.
internal class OnEnableEvents : EventStorer
{
    public float eventCallingHoldTime;

    protected override void OnShown() => CallStoredEventAfterSomeTime(eventCallingHoldTime);
}
