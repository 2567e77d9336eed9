/*
 * Compares the VSOP87D series of each planet with the check file vsop87.chk, in both coordinates
 * and rates. The test scans the file for the header lines of one body, reads the two lines of
 * numbers below each, and evaluates the series at the header's date. Two generated patterns do the
 * parsing: one picks out headers, the other the decimal numbers.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orrery.Ephemeris.Bodies;

namespace Orrery.Ephemeris.Tests.Bodies;

public partial class Vsop87Tests
{
    // vsop87.chk prints 10 decimals: the full series reproduce it to rounding.
    private const double CheckTolerance = 1e-9;
    private const double RateTolerance = 1e-9;

    [Theory]
    [InlineData("MERCURY", "mer")]
    [InlineData("VENUS", "ven")]
    [InlineData("EARTH", "ear")]
    [InlineData("MARS", "mar")]
    [InlineData("JUPITER", "jup")]
    [InlineData("SATURN", "sat")]
    [InlineData("URANUS", "ura")]
    [InlineData("NEPTUNE", "nep")]
    public void Full_series_reproduce_the_authors_check_values(string name, string file)
    {
        var series = Vsop87Series.Load("VSOP87D." + file, 0, 0, 0);
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "reference", "vsop87.chk"));
        var checkedCount = 0;
        Span<double> values = stackalloc double[3], rates = stackalloc double[3];
        // Stops two short, since a header is read together with the two lines after it.
        for (var i = 0; i < lines.Length - 2; i++)
        {
            var header = Header().Match(lines[i]);
            if (!header.Success || header.Groups[1].Value != name)
                continue;
            // Thousands of Julian years from J2000: JD 2415020.0 gives -36525 / 365250 = -0.1.
            var t = (double.Parse(header.Groups[2].Value, CultureInfo.InvariantCulture) - 2451545.0) / 365250.0;
            var expected = Numbers(lines[i + 1]);
            var expectedRate = Numbers(lines[i + 2]);
            series.Evaluate(t, values, rates);
            // The remainder keeps the sign of the longitude, so a negative one gets a full turn
            // added below: -1 becomes 5.283.
            var lon = values[0] % (2 * Math.PI);
            Assert.Equal(expected[0], lon < 0 ? lon + 2 * Math.PI : lon, CheckTolerance);
            Assert.Equal(expected[1], values[1], CheckTolerance);
            Assert.Equal(expected[2], values[2], CheckTolerance);
            // The series give rates per thousand years, the file per day.
            for (var c = 0; c < 3; c++)
                Assert.Equal(expectedRate[c], rates[c] / 365250.0, RateTolerance);
            checkedCount++;
        }
        // Without this count, a header pattern that matched nothing would let the test pass
        // unchecked.
        Assert.Equal(10, checkedCount);
    }

    private static double[] Numbers(string line) =>
        Value().Matches(line).Select(m => double.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();

    [GeneratedRegex(@"^ VSOP87D\s+(\w+)\s+JD(\d+\.\d)")]
    private static partial Regex Header();

    /// <summary>
    /// The decimal point is required, so labels and whole numbers on the line are skipped; digits
    /// before it are optional, as in -.5.
    /// </summary>
    [GeneratedRegex(@"-?\d*\.\d+")]
    private static partial Regex Value();
}
