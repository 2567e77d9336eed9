namespace Orrery.Almanac.Hosting;

/// <summary>The services the handlers are given. Each answer family registers its own here.</summary>
internal static class AlmanacServices
{
    public static IServiceCollection AddAlmanacServices(this IServiceCollection services)
    {
        services.AddSingleton(TimeProvider.System);
        return services;
    }
}
