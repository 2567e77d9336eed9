/*
 * Checks the reader against the embedded file and against a small text built in memory, where each
 * returned place carries its own alternate names.
 */
using System.Text;
using Orrery.Atlas.Gazetteer;

namespace Orrery.Atlas.Tests.Gazetteer;

public sealed class PlaceFileReaderTests
{
    private const string Header = "id\tname\tascii_name\tadmin1\tcountry_code\tcountry\tlatitude\tlongitude\ttime_zone\tpopulation\talt_names\n";

    [Fact]
    public void The_embedded_gazetteer_has_every_row()
    {
        var places = PlaceFileReader.ReadEmbedded();

        Assert.Equal(52_650, places.Count);
        var mumbai = places.Single(p => p.Id == 1275339);
        Assert.Equal(("Mumbai", "Asia/Kolkata", 19.07283, 72.88261), (mumbai.Name, mumbai.TimeZone, mumbai.Latitude, mumbai.Longitude));
        Assert.Contains("Bombay", mumbai.AltNames);
    }

    [Fact]
    public void Malformed_rows_are_skipped()
    {
        // Rows 1 and 5 are good. The others fail one by one: too few columns, an id that is no
        // number, a latitude above 90, an empty time zone. Row 5 lacks only its region, which is
        // allowed.
        var text = Header
            + "1\tGood\tGood\tRegion\tXX\tLand\t1.5\t-2.5\tEtc/UTC\t100\tOne|Two\n"
            + "2\tShort\tShort\n"
            + "x\tBadId\tBadId\t\tXX\tLand\t0\t0\tEtc/UTC\t1\t\n"
            + "3\tFarNorth\tFarNorth\t\tXX\tLand\t90.5\t0\tEtc/UTC\t1\t\n"
            + "4\tNoZone\tNoZone\t\tXX\tLand\t0\t0\t\t1\t\n"
            + "5\tNoRegion\tNoRegion\t\tXX\tLand\t0\t0\tEtc/UTC\t1\t\n";

        var places = PlaceFileReader.Read(new MemoryStream(Encoding.UTF8.GetBytes(text)));

        Assert.Equal([1, 5], places.Select(p => p.Id));
        Assert.Equal(["One", "Two"], places[0].AltNames);
        Assert.Equal("Good, Region, Land", places[0].Description);
        // An empty region is left out of the description, with no stray comma.
        Assert.Equal("NoRegion, Land", places[1].Description);
    }
}
