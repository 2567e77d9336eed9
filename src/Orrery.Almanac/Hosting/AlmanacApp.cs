using Microsoft.AspNetCore.Http.Json;
using Orrery.Hosting;

namespace Orrery.Almanac.Hosting;

/// <summary>Builds the service: its services, its middleware in order, its routes.</summary>
internal static class AlmanacApp
{
    public static WebApplication Build(WebApplicationBuilder builder, AlmanacCredentials credentials,
        Action<IServiceCollection>? overrides = null)
    {
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = RequestBodyLimit;
            kestrel.ConfigureEndpointDefaults(listen => listen.UseServerErrorBodies(ErrorAnswers.ServerErrorBody));
        });
        builder.Services.AddSingleton(credentials);
        builder.Services.AddSingleton(Natal.PictureAddress.FromSetting(builder.Configuration[Natal.PictureAddress.Setting]));
        builder.Services.Configure<JsonOptions>(json => AlmanacJson.Configure(json.SerializerOptions));
        builder.Services.AddAlmanacServices();
        overrides?.Invoke(builder.Services);

        var app = builder.Build();
        app.UseErrorAnswers();
        app.UseMiddleware<BasicAuthorization>();
        app.MapAlmanac();
        return app;
    }

    // Kestrel's own hard limit sits above the body reader's cap, which answers with a JSON error.
    private const long RequestBodyLimit = 64 * 1024;
}
