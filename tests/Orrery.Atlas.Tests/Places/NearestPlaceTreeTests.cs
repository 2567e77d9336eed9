/*
 * Checks the tree's nearest-place answers against a plain scan of all places, then against
 * hand-made cases at the map's edges, with ties and with no places. Both searches return a
 * position in the list, or -1 when it is empty.
 */
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

public sealed class NearestPlaceTreeTests
{
    [Fact]
    public void Finds_the_same_place_as_a_search_of_every_place()
    {
        // A fixed seed repeats the same places and queries on each run of the same runtime.
        var random = new Random(7);
        var places = Enumerable.Range(0, 2000).Select(i => At(i, Latitude(random), Longitude(random))).ToList();
        var tree = new NearestPlaceTree(places);

        for (var q = 0; q < 2000; q++)
        {
            double lat = Latitude(random), lng = Longitude(random);
            Assert.Equal(BruteForce(places, lat, lng), tree.Nearest(lat, lng));
        }
    }

    [Theory]                          // query point, expected place
    [InlineData(0.0, 179.9, 1)]       // across the 180th meridian
    [InlineData(89.9, -120.0, 2)]     // near the pole every longitude is close
    [InlineData(-10.0, 10.0, 0)]
    public void Wraps_across_the_antimeridian_and_the_poles(double lat, double lng, int expected)
    {
        // From (0, 179.9), place 1 is 0.2 degrees away across the meridian and place 3 is 4.9.
        // From (89.9, -120), place 2 lies over the pole, 0.1 + 0.5 = 0.6 degrees away.
        var places = new[] { At(0, -10, 10), At(1, 0, -179.9), At(2, 89.5, 60), At(3, 0, 175) };

        Assert.Equal(expected, new NearestPlaceTree(places).Nearest(lat, lng));
    }

    [Fact]
    public void Of_equally_near_places_the_earlier_row_wins()
    {
        // All fifty share one spot, so row order alone decides.
        var places = Enumerable.Range(0, 50).Select(i => At(i, 10, 20)).ToList();

        Assert.Equal(0, new NearestPlaceTree(places).Nearest(11, 21));
    }

    [Fact]
    public void An_empty_gazetteer_has_no_nearest_place()
    {
        Assert.Equal(-1, new NearestPlaceTree([]).Nearest(0, 0));
    }

    private static int BruteForce(List<Place> places, double lat, double lng)
    {
        var best = -1;
        var bestDistance = double.MaxValue;
        for (var i = 0; i < places.Count; i++)
        {
            var d = GreatCircle(lat, lng, places[i].Latitude, places[i].Longitude);
            // The strict comparison keeps the earlier of two equal distances, the same tie rule
            // the tree must follow.
            if (d < bestDistance)
                (best, bestDistance) = (i, d);
        }
        return best;
    }

    /// <summary>
    /// Haversine formula, giving the angle in radians; comparing distances needs no earth radius.
    /// </summary>
    private static double GreatCircle(double lat1, double lng1, double lat2, double lng2)
    {
        double p1 = double.DegreesToRadians(lat1), p2 = double.DegreesToRadians(lat2);
        var dp = p2 - p1;
        var dl = double.DegreesToRadians(lng2 - lng1);
        var a = Math.Sin(dp / 2) * Math.Sin(dp / 2) + Math.Cos(p1) * Math.Cos(p2) * Math.Sin(dl / 2) * Math.Sin(dl / 2);
        // Rounding can push the root just above 1, where Asin would return NaN.
        return 2 * Math.Asin(Math.Min(1, Math.Sqrt(a)));
    }

    private static double Latitude(Random r) => r.NextDouble() * 180 - 90;
    private static double Longitude(Random r) => r.NextDouble() * 360 - 180;

    /// <summary>
    /// Callers pass the list position as the id; the coordinates are what the searches compare.
    /// </summary>
    internal static Place At(int id, double lat, double lng) =>
        new(id, $"P{id}", $"P{id}", "", "XX", "Nowhere", lat, lng, "Etc/UTC", 0);
}
