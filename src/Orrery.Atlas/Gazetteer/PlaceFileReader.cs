/*
 * Turns the gzip-compressed gazetteer resource into a list of places. ReadEmbedded opens and
 * unpacks the resource, Read walks its lines, and TryParse decides whether a line becomes a place,
 * so the list keeps the order of the rows.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Orrery.Atlas.Gazetteer;

/// <summary>Reads the gazetteer's tab-separated rows (see data/README.md for the columns).</summary>
internal static class PlaceFileReader
{
    public const string ResourceName = "Orrery.Atlas.places.tsv.gz";
    private const int ColumnCount = 11;

    /// <summary>The gazetteer embedded in this assembly.</summary>
    public static List<Place> ReadEmbedded()
    {
        using var stream = typeof(PlaceFileReader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The gazetteer resource {ResourceName} is missing from the build.");
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        return Read(gzip);
    }

    /// <summary>Reads the header line and every well-formed row; malformed rows are skipped.</summary>
    public static List<Place> Read(Stream tsv)
    {
        using var reader = new StreamReader(tsv, Encoding.UTF8, detectEncodingFromByteOrderMarks: false, bufferSize: 1 << 16);
        var places = new List<Place>(53_000);
        // The first line is dropped unchecked, so a file without a header would lose its first
        // place.
        reader.ReadLine();
        while (reader.ReadLine() is { } line)
        {
            if (TryParse(line, out var place))
                places.Add(place);
        }
        return places;
    }

    public static bool TryParse(string line, out Place place)
    {
        // On a false return the place stays null, despite its non-nullable type.
        place = null!;
        var f = line.Split('\t');
        // Id and population take digits only, so a sign or a space rejects the row. Columns 1 and
        // 8 must be filled, while the other text columns may be empty.
        if (f.Length != ColumnCount
            || !int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !TryDegrees(f[6], 90, out var lat)
            || !TryDegrees(f[7], 180, out var lng)
            || !int.TryParse(f[9], NumberStyles.None, CultureInfo.InvariantCulture, out var population)
            || f[1].Length == 0 || f[8].Length == 0)
            return false;
        // An empty column gives no alternate names; "a||b" gives two, a and b.
        var alts = f[10].Length == 0 ? [] : f[10].Split('|', StringSplitOptions.RemoveEmptyEntries);
        place = new Place(id, f[1], f[2], f[3], f[4], f[5], lat, lng, f[8], population, alts);
        return true;
    }

    /// <summary>
    /// "NaN" parses but is still refused, because comparing it with the limit is false.
    /// </summary>
    private static bool TryDegrees(string text, double limit, out double degrees) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out degrees)
        && Math.Abs(degrees) <= limit;
}
