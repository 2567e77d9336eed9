using System.IO.Compression;
using System.Reflection;

namespace Orrery.Ephemeris;

/// <summary>Opens the coefficient files embedded (gzipped by the build) from the <c>data</c> folder.</summary>
internal static class DataFiles
{
    /// <summary>Opens an embedded data file by its file name, e.g. <c>VSOP87D.ear</c>, giving its bytes as published.</summary>
    public static Stream Open(string fileName)
    {
        var name = "Orrery.Ephemeris.data." + fileName;
        var packed = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"Embedded ephemeris data file '{fileName}' is missing.");
        return new GZipStream(packed, CompressionMode.Decompress);
    }

    /// <summary>Reads an embedded data file as text lines (CR LF or LF endings).</summary>
    public static IEnumerable<string> ReadLines(string fileName)
    {
        using var reader = new StreamReader(Open(fileName));
        while (reader.ReadLine() is { } line)
            yield return line;
    }
}
