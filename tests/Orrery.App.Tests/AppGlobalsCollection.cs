namespace Orrery.App.Tests;

/// Tests that change the application's static state (the platform services and the
/// other singletons) run one at a time.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppGlobalsCollection
{
    public const string Name = "App globals";
}
