using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Hosting;

/// <summary>Loads the ephemeris tables once, in the background, by computing what the home page
/// asks for first (today's and tomorrow's sky and this month's events); the readiness path answers
/// "ready" only when that has finished. Answers asked for earlier still work, computing the same
/// sky themselves.</summary>
internal sealed class SkyReadiness(ISkyReader sky, TimeProvider clock)
{
    private readonly Lazy<Task> _warmUp = new(() => Task.Run(() => WarmUp(sky, clock)));

    /// <summary>Starts loading now; later calls do nothing.</summary>
    public void Begin() => _ = _warmUp.Value;

    /// <summary>True once the tables are loaded and today's sky is computed.</summary>
    public bool IsReady => _warmUp.IsValueCreated && _warmUp.Value.IsCompletedSuccessfully;

    /// <summary>Completes when loading has finished, or failed.</summary>
    public Task Loaded => _warmUp.Value;

    /// <summary>True when loading failed; the service then cannot answer sky operations.</summary>
    public bool HasFailed => _warmUp.IsValueCreated && _warmUp.Value.IsFaulted;

    private static void WarmUp(ISkyReader sky, TimeProvider clock)
    {
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        sky.Day(today);
        sky.Day(today.AddDays(1));
        sky.Month(today.Year, today.Month);
    }
}
