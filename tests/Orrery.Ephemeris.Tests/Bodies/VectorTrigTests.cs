/*
 * Compares the four-lane sine and cosine with Math.Sin and Math.Cos, first on random angles over
 * ranges of growing width, then on angles where the quadrant changes.
 */
using System.Runtime.Intrinsics;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public class VectorTrigTests
{
    // Series arguments reach about 2·10⁵ rad; the degree-13/14 polynomials leave at most 2.2·10⁻¹⁴ at ±π/4.
    private const double Tolerance = 3e-14;

    [Theory]
    [InlineData(0.0, 1.0)]
    [InlineData(-7.0, 7.0)]
    [InlineData(-2e5, 2e5)]
    public void Matches_the_scalar_library_across_quadrants(double from, double to)
    {
        // The fixed seed repeats the same angles on each run of a given runtime, so a failure can
        // be reproduced.
        var random = new Random(7);
        for (var i = 0; i < 20_000; i++)
        {
            var xs = Enumerable.Range(0, 4).Select(_ => from + (to - from) * random.NextDouble()).ToArray();
            VectorTrig.SinCos(Vector256.Create(xs), out var sin, out var cos);
            for (var k = 0; k < 4; k++)
            {
                Assert.Equal(Math.Sin(xs[k]), sin[k], Tolerance);
                Assert.Equal(Math.Cos(xs[k]), cos[k], Tolerance);
            }
        }
    }

    [Fact]
    public void Quadrant_boundaries_are_exact_enough()
    {
        // Near these angles a rounding difference can select the neighbouring quadrant. The
        // expected values come from Math, not 0 and 1, because a double only approximates π:
        // Math.Sin(Math.PI) is about 1.2e-16.
        double[] xs = [Math.PI / 2, Math.PI, 3 * Math.PI / 2, -Math.PI / 4];
        VectorTrig.SinCos(Vector256.Create(xs), out var sin, out var cos);
        for (var k = 0; k < 4; k++)
        {
            Assert.Equal(Math.Sin(xs[k]), sin[k], Tolerance);
            Assert.Equal(Math.Cos(xs[k]), cos[k], Tolerance);
        }
    }
}
