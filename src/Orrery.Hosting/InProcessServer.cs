using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Orrery.Hosting;

/// <summary>How either service starts inside the application: on 127.0.0.1 at a free port, reading nothing from
/// the machine, logging nothing and leaving the process's signals to the application.</summary>
internal static class InProcessServer
{
    /// <summary>A slim builder set up for the application's process; the service adds its own parts.</summary>
    /// <param name="applicationName">The service's name; none leaves the host's default.</param>
    public static WebApplicationBuilder CreateBuilder(string? applicationName = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ApplicationName = applicationName,
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });
        // Inside the application nothing from the machine applies: no settings files and no environment
        // variables that could add endpoints beyond loopback or change the environment.
        builder.Configuration.Sources.Clear();
        builder.Logging.ClearProviders();
        builder.Services.AddSingleton<IHostLifetime, InProcessLifetime>();
        // After every other server setting, so the endpoint gets the defaults the service sets on it.
        builder.Services.PostConfigure<KestrelServerOptions>(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        return builder;
    }

    /// <summary>The started server's address: scheme, host and port without a trailing slash.</summary>
    public static string BoundAddress(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First().TrimEnd('/');
}
