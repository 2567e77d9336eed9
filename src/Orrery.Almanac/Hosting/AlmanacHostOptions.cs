namespace Orrery.Almanac.Hosting;

/// <summary>How an in-process service is started; every member has a sound default.</summary>
public sealed class AlmanacHostOptions
{
    /// <summary>The credentials clients must send; fresh random ones when not given.</summary>
    public AlmanacCredentials? Credentials { get; init; }

    /// <summary>The clock that decides "today"; the system clock when not given.</summary>
    public TimeProvider? Clock { get; init; }

    /// <summary>Whether to prepare today's sky in the background once listening, so the first
    /// answers do not pay for loading the ephemeris; the application asks for it, tests need not.</summary>
    public bool IsWarmUpWanted { get; init; }

    /// <summary>Threads that paint chart pictures; none gives a quarter of the processors, one to four. A service
    /// with a single user (the application's own) needs one, and keeps one drawing surface.</summary>
    public int? PictureWorkers { get; init; }

    /// <summary>The public base address chart pictures are named under (as the setting Almanac:PublicBaseUrl);
    /// none keeps the address the client asked for.</summary>
    public string? PublicBaseUrl { get; init; }

    /// <summary>Further server settings, such as shorter time limits (tests).</summary>
    internal Action<Microsoft.AspNetCore.Server.Kestrel.Core.KestrelServerOptions>? Server { get; init; }

    /// <summary>Further service replacements (tests and benchmarks).</summary>
    internal Action<IServiceCollection>? Services { get; init; }
}
