using Orrery.Atlas.Access;
using Orrery.Atlas.Places;
using Orrery.Hosting;

namespace Orrery.Atlas;

/// <summary>Puts an Atlas web application together; shared by the in-process host and the standalone program.</summary>
internal static class AtlasServer
{
    private const int MaxRequestLineBytes = 8 * 1024;
    private const int MaxHeaderBytes = 16 * 1024;
    private const int MaxHeaderCount = 64;

    public static WebApplication Build(WebApplicationBuilder builder, ApiKey key, GazetteerSource places,
        GazetteerLoading loading = GazetteerLoading.AtStart)
    {
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = RequestGuard.MaxBodyBytes;
            kestrel.Limits.MaxRequestLineSize = MaxRequestLineBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = MaxHeaderBytes;
            kestrel.Limits.MaxRequestHeaderCount = MaxHeaderCount;
            kestrel.ConfigureEndpointDefaults(listen => listen.UseServerErrorBodies(RequestGuard.ServerErrorBody));
        });
        builder.Services.AddSingleton(key);
        builder.Services.AddSingleton(places);

        var app = builder.Build();
        app.UseMiddleware<RequestGuard>();
        app.MapAtlas();
        // Loading starts with the server, off its start-up path, unless the host wants it on first use;
        // early requests wait for it either way.
        if (loading == GazetteerLoading.AtStart) places.BeginLoading();
        return app;
    }
}
