using NodaTime;
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

[Collection(AppGlobalsCollection.Name)]
public sealed class HelperTests
{
    [Theory]                 // value, degrees, minutes, seconds text
    [InlineData(15.7583f, "15", "45", "'30\"")]
    [InlineData(7.9f, "07", "54", "'00\"")]
    [InlineData(12.5f, "12", "30", "'00\"")]
    [InlineData(12.99999f, "12", "59", "'60\"")]
    [InlineData(0f, "00", "00", "'00\"")]
    [InlineData(29.9999f, "29", "59", "'60\"")]
    [InlineData(5.0125f, "05", "00", "'45\"")]
    public void Degrees_minutes_and_seconds(float value, string degrees, string minutes, string seconds)
    {
        Assert.Equal(degrees, DegreeText.Degrees(value));
        Assert.Equal(minutes, DegreeText.Minutes(value));
        Assert.Equal(seconds, DegreeText.Seconds(value));
    }

    [Theory]
    [InlineData("Asia/Kolkata", 5.5f)]
    [InlineData("Asia/Kathmandu", 5.75f)]
    [InlineData("America/St_Johns", -3.5f)]
    [InlineData("America/New_York", -5f)]
    [InlineData("Australia/Adelaide", 9.5f)]
    [InlineData("Europe/Madrid", 1f)]
    public void A_named_zone_gives_its_standard_offset(string zone, float hours)
    {
        Assert.Equal(hours, ZoneOffsets.StandardHours(zone));
    }

    [Fact]
    public void A_zone_with_summer_time_gives_its_winter_offset_in_summer()
    {
        var now = ZoneOffsets.Now;
        try
        {
            ZoneOffsets.Now = () => NodaTime.Instant.FromUtc(2027, 7, 1, 12, 0);
            Assert.Equal(-5f, ZoneOffsets.StandardHours("America/New_York"));
            Assert.Equal(0f, ZoneOffsets.StandardHours("Europe/London"));
        }
        finally
        {
            ZoneOffsets.Now = now;
        }
    }

    [Fact]
    public void An_unknown_zone_fails_to_its_caller() =>
        Assert.Throws<NodaTime.TimeZones.DateTimeZoneNotFoundException>(() => ZoneOffsets.StandardHours("Mars/Olympus_Mons"));

    [Theory]
    [InlineData("leo", "Leo")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("éclat du Soleil", "Éclat du Soleil")]
    [InlineData("Aries", "Aries")]
    public void UppercaseFirst(string? text, string expected) => Assert.Equal(expected, TextCase.UppercaseFirst(text));

    [Theory]
    [InlineData("aries", 0)]
    [InlineData("Leo", 4)]
    [InlineData("PISCES", 11)]
    [InlineData("Ophiuchus", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Sign_ids_ignore_case(string? name, int id) => Assert.Equal(id, ZodiacIds.SignId(name));

    [Theory]
    [InlineData("Sun", 0)]
    [InlineData("moon", 1)]
    [InlineData("Mars", 2)]
    [InlineData("Mercury", 3)]
    [InlineData("Jupiter", 4)]
    [InlineData("Venus", 5)]
    [InlineData("Node", 10)]
    [InlineData("CHIRON", 11)]
    [InlineData("Ascendant", -1)]
    public void Planet_ids_follow_the_icon_order(string name, int id) => Assert.Equal(id, ZodiacIds.PlanetId(name));
}
