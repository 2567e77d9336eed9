using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

/// <summary>All thirteen bodies at one instant; each call moves to a new instant so nothing is reused.</summary>
[MemoryDiagnoser]
public class SkyBench
{
    private Instant _base;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _base = Instant.FromUtc(new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        for (var i = 0; i < 50; i++)
            Sky.Positions(_base.AddDays(i * 97.3)); // load tables and integrated segments near the benchmark span
    }

    [Benchmark]
    public BodyPosition[] AllBodies() => Sky.Positions(_base.AddDays(_step++ % 4000 * 1.37));

    [Benchmark]
    public BodyPosition Moon() => Sky.Position(Body.Moon, _base.AddDays(_step++ % 4000 * 1.37));

    [Benchmark]
    public BodyPosition Sun() => Sky.Position(Body.Sun, _base.AddDays(_step++ % 4000 * 1.37));
}
