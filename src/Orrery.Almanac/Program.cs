using Orrery.Almanac.Hosting;
using Orrery.Almanac.Natal;

namespace Orrery.Almanac;

/// <summary>Runs the service on its own: <c>--urls</c> picks the address (loopback port 5080 by
/// default); the credentials come from the configuration keys Almanac:AccountId and Almanac:ApiKey,
/// else from the service's own settings file. Almanac:PublicBaseUrl names the address pictures are
/// fetched at; Almanac:LogRequests set to true logs every request.</summary>
public static class Program
{
    private const string DefaultUrl = "http://127.0.0.1:5080";
    private const string LogRequestsSetting = "Almanac:LogRequests";

    public static async Task<int> Main(string[] args)
    {
        var builder = CreateBuilder(args);
        if (!PictureAddress.IsValidSetting(builder.Configuration[PictureAddress.Setting], out _))
        {
            await Console.Error.WriteLineAsync($"{PictureAddress.Setting} must be an absolute http or https address.");
            return 2;
        }
        var credentials = ConfiguredCredentials(builder.Configuration, out var source);
        if (credentials is null)
        {
            await Console.Error.WriteLineAsync("Almanac:AccountId and Almanac:ApiKey must be a 6-digit id and a 32-hex-digit key.");
            return 2;
        }
        var app = AlmanacApp.Build(builder, credentials);
        app.Logger.LogInformation("Account {AccountId}; credentials from {Source}", credentials.AccountId, source);
        app.Lifetime.ApplicationStarted.Register(() =>
        {
            app.Services.GetRequiredService<SkyReadiness>().Begin();
            _ = app.Services.GetRequiredService<TransitWarmUp>().Begin(app.Lifetime.ApplicationStopping);
        });
        try
        {
            await app.RunAsync();
            return 0;
        }
        catch (IOException e)
        {
            // Typically the address is taken; say so instead of dying with a stack trace.
            await Console.Error.WriteLineAsync(e.Message);
            return 1;
        }
    }

    /// <summary>The builder with the address and the logging rules of the standalone service.</summary>
    internal static WebApplicationBuilder CreateBuilder(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultUrl);
        // A line per request fills the log under load; errors and the start-up facts are what an operator needs.
        if (!(bool.TryParse(builder.Configuration[LogRequestsSetting], out var isLogged) && isLogged))
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        return builder;
    }

    private static AlmanacCredentials? ConfiguredCredentials(IConfiguration configuration, out string source)
    {
        var id = configuration["Almanac:AccountId"];
        var key = configuration["Almanac:ApiKey"];
        if (string.IsNullOrEmpty(id) && string.IsNullOrEmpty(key))
        {
            source = CredentialFile.DefaultPath();
            return CredentialFile.LoadOrCreate(source);
        }
        source = "configuration";
        var configured = new AlmanacCredentials(id ?? "", key ?? "");
        return configured.IsWellFormed ? configured : null;
    }
}
