/*
 * Sets a process-wide variable that would normally give Kestrel another endpoint, then checks that
 * the host listens on its own address alone.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Orrery.Almanac.Hosting;

namespace Orrery.Almanac.Tests.Hosting;

/// <summary>What the machine's environment may and may not change in the embedded host.</summary>
[Collection(ProcessEnvironmentCollection.Name)]
public sealed class MachineEnvironmentTests
{
    [Fact]
    public async Task The_machines_environment_adds_no_endpoint()
    {
        const string variable = "Kestrel__Endpoints__Stray__Url";
        // Double underscores stand for the colons of a configuration key. The variable must be set
        // before the host starts, as configuration is read then.
        Environment.SetEnvironmentVariable(variable, "http://0.0.0.0:0");
        try
        {
            await using var host = await AlmanacHost.StartAsync();
            var addresses = host.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
            Assert.Equal([host.BaseUrl], addresses.Select(a => a.TrimEnd('/')));
        }
        finally
        {
            // Null removes the variable, even after a failed assertion, so later hosts in this
            // process do not see it.
            Environment.SetEnvironmentVariable(variable, null);
        }
    }
}
