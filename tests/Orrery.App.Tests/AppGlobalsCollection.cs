namespace Orrery.App.Tests;

/// Tests that change the application's static state (Defines, the store behind Data, the
/// singletons) run one at a time.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppGlobalsCollection
{
    public const string Name = "App globals";
}
