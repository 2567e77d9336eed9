using BenchmarkDotNet.Attributes;
using Orrery.Ephemeris.Frames;
using Orrery.Ephemeris.Houses;
using Orrery.Ephemeris.Time;

/// <summary>Placidus houses of an instant against their floor: the same houses from a sidereal angle and an
/// obliquity already known, so the ratio shows what sidereal time and nutation add.</summary>
[MemoryDiagnoser]
public class HouseBench
{
    private readonly Instant _base = Instant.FromUtc(new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private int _step;

    [Benchmark(Baseline = true)]
    public HouseCusps HousesFromAngles()
    {
        int step = _step++ % 4000;
        return Houses.Compute(100.0 + step * 0.0901, 23.44 + step * 1e-7, 51.5, HouseSystem.Placidus);
    }

    [Benchmark]
    public HouseCusps HousesOfAnInstant() =>
        Houses.Compute(_base.AddDays(_step++ % 4000 * 1.37), 51.5, -0.12, HouseSystem.Placidus);

    [Benchmark]
    public NutationAngles NutationAlone() => Nutation.Compute(_base.AddDays(_step++ % 4000 * 1.37));
}
