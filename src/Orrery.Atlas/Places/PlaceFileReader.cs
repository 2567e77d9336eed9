using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Runtime.CompilerServices;

namespace Orrery.Atlas.Places;

/// <summary>Reads the gazetteer's tab-separated rows (see data/README.md for the columns).</summary>
internal static class PlaceFileReader
{
    public const string ResourceName = "Orrery.Atlas.places.tsv.gz";
    // The last three columns (feature code, region code, names in other scripts) may be absent.
    private const int RequiredColumns = 11;
    private const int ColumnCount = 14;
    private const string CitySection = "PPLX";

    // Parts of the file parsed side by side; fewer for a small file, where a part costs more than it saves.
    private const int MaxParts = 8;
    private const int MinPartBytes = 256 * 1024;
    // Room for the embedded file unpacked at once (it is some 8.3 MB), where the stream cannot tell.
    private const int ExpectedFileBytes = 9 << 20;

    /// <summary>The gazetteer embedded in this assembly.</summary>
    public static PlaceRows ReadEmbedded()
    {
        using var stream = typeof(PlaceFileReader).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The gazetteer resource {ResourceName} is missing from the build.");
        using var gzip = new GZipStream(stream, CompressionMode.Decompress);
        return Read(gzip);
    }

    /// <summary>Reads the header line and every well-formed row, in file order; malformed rows are skipped.</summary>
    public static PlaceRows Read(Stream tsv)
    {
        var bytes = new MemoryStream(tsv.CanSeek ? (int)Math.Min(tsv.Length, int.MaxValue) : ExpectedFileBytes);
        tsv.CopyTo(bytes);
        var file = new ArraySegment<byte>(bytes.GetBuffer(), 0, (int)bytes.Length);
        var bounds = PartBounds(file);
        var parts = new PlaceRows[bounds.Length - 1];
        Parallel.For(0, parts.Length, k => parts[k] = ReadPart(file[bounds[k]..bounds[k + 1]]));
        var rows = new PlaceRows(new List<Place>(parts.Sum(p => p.Places.Count)), new List<string[]>(parts.Sum(p => p.Places.Count)));
        foreach (var part in parts)
        {
            rows.Places.AddRange(part.Places);
            rows.AltNames.AddRange(part.AltNames);
        }
        return rows;
    }

    // Byte offsets of the parts: after the header line, each part ending just after a line break.
    private static int[] PartBounds(ArraySegment<byte> file)
    {
        var span = file.AsSpan();
        var headerEnd = span.IndexOf((byte)'\n');
        var first = headerEnd < 0 ? span.Length : headerEnd + 1;
        var count = Math.Clamp((span.Length - first) / MinPartBytes, 1, Math.Min(MaxParts, Environment.ProcessorCount));
        var bounds = new List<int>(count + 1) { first };
        for (var k = 1; k < count; k++)
        {
            var target = first + (int)((long)(span.Length - first) * k / count);
            var lineEnd = span[Math.Max(target, bounds[^1])..].IndexOf((byte)'\n');
            if (lineEnd >= 0)
                bounds.Add(Math.Max(target, bounds[^1]) + lineEnd + 1);
        }
        bounds.Add(span.Length);
        return bounds.ToArray();
    }

    // Runs once per load over every row: optimized from the first call, not tiered up midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PlaceRows ReadPart(ArraySegment<byte> part)
    {
        using var reader = new StreamReader(new MemoryStream(part.Array!, part.Offset, part.Count, writable: false),
            Encoding.UTF8, detectEncodingFromByteOrderMarks: false, bufferSize: 1 << 16);
        var rows = new PlaceRows(new List<Place>(part.Count / 120), new List<string[]>(part.Count / 120));
        var shared = new StringPool();
        var lines = new LineReader(reader);
        while (lines.TryRead(out var line))
        {
            if (TryParse(line, shared, out var place, out var altNames))
            {
                rows.Places.Add(place);
                rows.AltNames.Add(altNames);
            }
        }
        return rows;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryParse(ReadOnlySpan<char> line, StringPool shared, out Place place, out string[] altNames)
    {
        place = null!;
        altNames = [];
        Span<Range> f = stackalloc Range[ColumnCount + 1];
        var columns = line.Split(f, '\t');
        if (columns is < RequiredColumns or > ColumnCount
            || !int.TryParse(line[f[0]], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || !TryDegrees(line[f[6]], 90, out var lat)
            || !TryDegrees(line[f[7]], 180, out var lng)
            || !int.TryParse(line[f[9]], NumberStyles.None, CultureInfo.InvariantCulture, out var population)
            || line[f[1]].IsEmpty || line[f[8]].IsEmpty)
            return false;
        var name = new string(line[f[1]]);
        var ascii = line[f[2]].SequenceEqual(name) ? name : new string(line[f[2]]);
        var optional = columns == ColumnCount;
        var isSection = optional && line[f[11]].SequenceEqual(CitySection);
        var regionCode = optional ? shared.Get(line[f[12]]) : "";
        place = new Place(id, name, ascii, shared.Get(line[f[3]]), shared.Get(line[f[4]]), shared.Get(line[f[5]]),
            lat, lng, shared.Get(line[f[8]]), population, regionCode, isSection);
        altNames = optional ? AltNames(line[f[10]], line[f[13]]) : AltNames(line[f[10]], []);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static string[] AltNames(ReadOnlySpan<char> latin, ReadOnlySpan<char> otherScripts)
    {
        if (latin.IsEmpty && otherScripts.IsEmpty)
            return [];
        var names = new List<string>(latin.Count('|') + otherScripts.Count('|') + 2);
        AddNames(latin, names);
        AddNames(otherScripts, names);
        return names.ToArray();
    }

    private static void AddNames(ReadOnlySpan<char> column, List<string> names)
    {
        foreach (var range in column.Split('|'))
        {
            if (!column[range].IsEmpty)
                names.Add(new string(column[range]));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryDegrees(ReadOnlySpan<char> text, double limit, out double degrees) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out degrees)
        && Math.Abs(degrees) <= limit;
}
