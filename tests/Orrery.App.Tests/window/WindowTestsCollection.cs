namespace Orrery.App.Tests.Window;

/// The window tests, one after another: each runs its body in a child process of its own, so it shares no
/// state with the headless tests running beside it, but all of them wait their turn on the one display
/// (<see cref="DisplayTurn"/>), so one test runner thread waits for it rather than several.
[CollectionDefinition(Name)]
public sealed class WindowTestsCollection
{
    public const string Name = "App windows";
}
