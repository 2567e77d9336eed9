namespace Orrery.Engine.Services.Desktop;

/// <summary>Uniform random numbers; seed it for repeatable tests.</summary>
public sealed class RandomNumbers
{
    // Reals are drawn on a grid of 2^24 + 1 points so that both ends of the range can come up.
    private const int RealSteps = 1 << 24;
    private readonly Random _random;

    /// <summary>Numbers seeded from the system, different each run.</summary>
    public RandomNumbers() => _random = new Random();

    /// <summary>Numbers from a seed: the same seed gives the same sequence.</summary>
    public RandomNumbers(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including
    /// <paramref name="maxExclusive"/>; an empty range gives <paramref name="minInclusive"/>.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A real between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = _random.Next(0, RealSteps + 1) / (double)RealSteps;
        return (float)(min + (max - (double)min) * t);
    }
}
