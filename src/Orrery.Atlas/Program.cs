using Orrery.Atlas.Access;
using Orrery.Atlas.Places;

namespace Orrery.Atlas;

/// <summary>Atlas on its own: <c>dotnet run --project src/Orrery.Atlas -- --urls http://127.0.0.1:5080</c>,
/// with the key it accepts in the configuration value <c>Atlas:Key</c> (environment variable <c>Atlas__Key</c>).</summary>
public static class Program
{
    private const string KeySetting = "Atlas:Key";
    private const string DefaultUrl = "http://127.0.0.1:5080";

    public static async Task<int> Main(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var key = builder.Configuration[KeySetting];
        if (string.IsNullOrWhiteSpace(key))
        {
            Console.Error.WriteLine($"Atlas needs the key it should accept: set {KeySetting} (environment variable Atlas__Key).");
            return 2;
        }
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultUrl);
        // Request lines carry the key in their query; the hosting layer would log them at Information.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var app = AtlasServer.Build(builder, new ApiKey(key), GazetteerSource.Embedded);
        await app.RunAsync();
        return 0;
    }
}
