using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Nearest place to a point on the globe: a k-d tree over unit vectors, so poles and the
/// 180th meridian need no special cases (the nearest vector is the nearest place on the sphere).</summary>
internal sealed class NearestPlaceTree
{
    private readonly int[] _place;     // place index at each tree position
    private readonly double[] _xyz;    // unit vector at each tree position, three numbers each

    public NearestPlaceTree(IReadOnlyList<Place> places)
    {
        var all = new double[places.Count * 3];
        for (var p = 0; p < places.Count; p++)
            UnitVector(places[p].Latitude, places[p].Longitude, all.AsSpan(p * 3, 3));
        _place = Enumerable.Range(0, places.Count).ToArray();
        Split(all, 0, _place.Length, 0);
        _xyz = new double[all.Length];
        for (var i = 0; i < _place.Length; i++)
            all.AsSpan(_place[i] * 3, 3).CopyTo(_xyz.AsSpan(i * 3, 3));
    }

    /// <summary>Index of the place nearest to the point (degrees), or -1 for an empty gazetteer.
    /// Of equally near places, the earlier row wins.</summary>
    public int Nearest(double latitude, double longitude)
    {
        Span<double> q = stackalloc double[3];
        UnitVector(latitude, longitude, q);
        var search = new Search(q[0], q[1], q[2]);
        Visit(ref search, 0, _place.Length, 0);
        return search.Place;
    }

    private void Visit(ref Search s, int lo, int hi, int axis)
    {
        if (lo >= hi)
            return;
        var mid = (lo + hi) >>> 1;
        var at = mid * 3;
        double dx = s.X - _xyz[at], dy = s.Y - _xyz[at + 1], dz = s.Z - _xyz[at + 2];
        var d = dx * dx + dy * dy + dz * dz;
        if (d < s.Distance || (d == s.Distance && _place[mid] < s.Place))
            (s.Distance, s.Place) = (d, _place[mid]);

        var diff = (axis == 0 ? dx : axis == 1 ? dy : dz);
        var next = (axis + 1) % 3;
        // diff > 0: the point lies on the high side of this node's plane.
        if (diff < 0)
        {
            Visit(ref s, lo, mid, next);
            if (diff * diff <= s.Distance)
                Visit(ref s, mid + 1, hi, next);
        }
        else
        {
            Visit(ref s, mid + 1, hi, next);
            if (diff * diff <= s.Distance)
                Visit(ref s, lo, mid, next);
        }
    }

    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Split(double[] xyz, int lo, int hi, int axis)
    {
        if (hi - lo <= 1)
            return;
        var mid = (lo + hi) >>> 1;
        SelectNth(xyz, lo, hi, mid, axis);
        var next = (axis + 1) % 3;
        Split(xyz, lo, mid, next);
        Split(xyz, mid + 1, hi, next);
    }

    // Reorders _place[lo..hi) so that position k holds the element of rank k along the axis.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SelectNth(double[] xyz, int lo, int hi, int k, int axis)
    {
        double Key(int i) => xyz[_place[i] * 3 + axis];
        while (hi - lo > 1)
        {
            var pivot = Key((lo + hi) >>> 1);
            int i = lo, j = hi - 1;
            while (i <= j)
            {
                while (Key(i) < pivot) i++;
                while (Key(j) > pivot) j--;
                if (i > j)
                    break;
                (_place[i], _place[j]) = (_place[j], _place[i]);
                i++;
                j--;
            }
            if (k <= j) hi = j + 1;
            else if (k >= i) lo = i;
            else return;
        }
    }

    private static void UnitVector(double latitude, double longitude, Span<double> xyz)
    {
        var lat = double.DegreesToRadians(latitude);
        var lng = double.DegreesToRadians(longitude);
        xyz[0] = Math.Cos(lat) * Math.Cos(lng);
        xyz[1] = Math.Cos(lat) * Math.Sin(lng);
        xyz[2] = Math.Sin(lat);
    }

    private struct Search(double x, double y, double z)
    {
        public readonly double X = x, Y = y, Z = z;
        public double Distance = double.PositiveInfinity;
        public int Place = -1;
    }
}
