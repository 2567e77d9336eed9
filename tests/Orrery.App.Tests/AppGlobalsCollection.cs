namespace Orrery.App.Tests;

/// Tests that share the diagnostic log take turns among themselves: the helpers (Utility) and the loading screen
/// switch it off for the run, and some tests read it back or switch it on again. The collection runs beside the
/// window tests and the classes outside it, whose scenes have neither; a class whose scenes switch the log or read
/// it must be in here.
[CollectionDefinition(Name)]
public sealed class AppGlobalsCollection
{
    public const string Name = "App globals";
}
