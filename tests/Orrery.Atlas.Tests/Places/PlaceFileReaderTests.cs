/*
 * Checks that the reader turns tab-separated text into two parallel lists, places and their
 * alternate names, matched by position. Small texts cover skipped rows and optional columns, and a
 * large one covers reading in parts.
 */
using System.Text;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

public sealed class PlaceFileReaderTests
{
    private const string Header = "id\tname\tascii_name\tadmin1\tcountry_code\tcountry\tlatitude\tlongitude\ttime_zone\tpopulation\talt_names\n";

    [Fact]
    public void The_embedded_gazetteer_has_every_row()
    {
        var rows = PlaceFileReader.ReadEmbedded();

        Assert.Equal(52_650, rows.Places.Count);
        Assert.Equal(rows.Places.Count, rows.AltNames.Count);
        // FindIndex gives -1 for a missing id, and the next line would then throw.
        var at = rows.Places.FindIndex(p => p.Id == 1275339);
        var mumbai = rows.Places[at];
        Assert.Equal(("Mumbai", "Asia/Kolkata", 19.07283, 72.88261), (mumbai.Name, mumbai.TimeZone, mumbai.Latitude, mumbai.Longitude));
        Assert.Contains("Bombay", rows.AltNames[at]);
    }

    [Fact]
    public void Malformed_rows_are_skipped()
    {
        // Row 2 is short, "x" is no id, 90.5 exceeds the highest latitude and row 4 has no time
        // zone. Row 5 lacks only a region and stays.
        var text = Header
            + "1\tGood\tGood\tRegion\tXX\tLand\t1.5\t-2.5\tEtc/UTC\t100\tOne|Two\n"
            + "2\tShort\tShort\n"
            + "x\tBadId\tBadId\t\tXX\tLand\t0\t0\tEtc/UTC\t1\t\n"
            + "3\tFarNorth\tFarNorth\t\tXX\tLand\t90.5\t0\tEtc/UTC\t1\t\n"
            + "4\tNoZone\tNoZone\t\tXX\tLand\t0\t0\t\t1\t\n"
            + "5\tNoRegion\tNoRegion\t\tXX\tLand\t0\t0\tEtc/UTC\t1\t\n";

        var rows = PlaceFileReader.Read(new MemoryStream(Encoding.UTF8.GetBytes(text)));
        var places = rows.Places;

        Assert.Equal([1, 5], places.Select(p => p.Id));
        Assert.Equal(["One", "Two"], rows.AltNames[0]);
        // An empty column gives no names, rather than one empty name.
        Assert.Empty(rows.AltNames[1]);
        Assert.Equal("Good, Region, Land", places[0].Description);
        Assert.Equal("NoRegion, Land", places[1].Description);
    }

    [Fact]
    public void Rows_may_carry_a_feature_a_region_code_and_names_in_other_scripts()
    {
        // Three more columns make 14. Row 3 has 15 fields, one tab too many, and must be dropped.
        var text = Header.Replace("alt_names\n", "alt_names\tfeature_code\tregion_code\tscript_names\n")
            + "1\tAustin\tAustin\tTexas\tUS\tUnited States\t30.3\t-97.7\tAmerica/Chicago\t931830\tOstin\tPPLA\tTX\tОстин|オースティン\n"
            + "2\tRetiro\tRetiro\tMadrid\tES\tSpain\t40.4\t-3.7\tEurope/Madrid\t126058\t\tPPLX\t\t\n"
            + "3\tToo\tToo\t\tXX\tLand\t0\t0\tEtc/UTC\t1\t\tPPL\t\t\t\n";

        var rows = PlaceFileReader.Read(new MemoryStream(Encoding.UTF8.GetBytes(text)));

        Assert.Equal([1, 2], rows.Places.Select(p => p.Id));
        Assert.Equal(("TX", false), (rows.Places[0].RegionCode, rows.Places[0].IsCitySection));
        // The feature PPLX marks a section of a city; PPLA in the row above does not.
        Assert.Equal(("", true), (rows.Places[1].RegionCode, rows.Places[1].IsCitySection));
        // Names in other scripts follow the ordinary alternates in the same list.
        Assert.Equal(["Ostin", "Остин", "オースティン"], rows.AltNames[0]);
        Assert.Empty(rows.AltNames[1]);
    }

    // A file this large is read in parts side by side; every row must come out whole, in order.
    [Fact]
    public void A_large_file_keeps_every_row_in_order()
    {
        // The accented and Cyrillic letters take several bytes in UTF-8, so a part boundary that
        // cut through a character would spoil a name.
        var text = new StringBuilder(Header);
        // Population falls from 29,999 to 10,000 as the id rises.
        for (var id = 1; id <= 20_000; id++)
            text.Append($"{id}\tPlace Ünïcödé {id}\tPlace Unicode {id}\tRegion\tXX\tLand\t1.5\t-2.5\tEtc/UTC\t{30_000 - id}\tAlt{id}|Другое{id}\n");

        var rows = PlaceFileReader.Read(new MemoryStream(Encoding.UTF8.GetBytes(text.ToString())));

        Assert.Equal(Enumerable.Range(1, 20_000), rows.Places.Select(p => p.Id));
        Assert.All(rows.Places, p => Assert.Equal($"Place Ünïcödé {p.Id}", p.Name));
        // Ids start at 1, so position 12,344 holds id 12,345.
        Assert.Equal(["Alt12345", "Другое12345"], rows.AltNames[12_344]);
    }
}
