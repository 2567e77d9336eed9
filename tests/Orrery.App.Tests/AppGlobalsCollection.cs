namespace Orrery.App.Tests;

/// Tests whose scenes still share process-wide state take turns among themselves: the sign catalogue, the helpers
/// (Utility) and the interface sounds reached through their latest instance, and the diagnostic log, which the
/// helpers and the loading screen switch off and some tests read back. The collection runs beside the window tests
/// and the classes outside it, which touch none of that; a class leaves once nothing of it is in its scenes, and a
/// class whose scenes reach any of it must be in here.
[CollectionDefinition(Name)]
public sealed class AppGlobalsCollection
{
    public const string Name = "App globals";
}
