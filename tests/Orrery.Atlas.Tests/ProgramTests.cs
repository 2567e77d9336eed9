/*
 * Passes an empty and a blank key to Main, which must return 2.
 */
namespace Orrery.Atlas.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--Atlas:Key=")]
    [InlineData("--Atlas:Key=   ")]
    public async Task Standalone_refuses_to_start_without_a_key(string setting)
    {
        Assert.Equal(2, await Program.Main([setting]));
    }
}
