using BenchmarkDotNet.Attributes;
using Orrery.App.Core;

namespace Orrery.App.Bench;

/// The offset at birth as Next takes it: a zone whose file is already read, and a clocks-back night.
[ShortRunJob]
[MemoryDiagnoser]
public class OffsetAtBirthBenchmarks
{
    [GlobalSetup]
    public void Warm() => OffsetAtBirth.System.TryHours("Europe/Paris", 1990, 7, 15, 10, 30, out _);

    [Benchmark]
    public float ParisSummer()
    {
        OffsetAtBirth.System.TryHours("Europe/Paris", 1990, 7, 15, 10, 30, out var hours);
        return hours;
    }

    [Benchmark]
    public float ParisRepeatedHour()
    {
        OffsetAtBirth.System.TryHours("Europe/Paris", 1990, 9, 30, 2, 30, out var hours);
        return hours;
    }
}
