namespace Orrery.Almanac.Tests;

/// <summary>Tests that change the process's environment, which every host started meanwhile would read: they run
/// while no other test does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
