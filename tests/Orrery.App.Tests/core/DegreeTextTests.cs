/*
 * Pins how DegreeText splits a decimal degree into padded degrees, minutes and seconds, three
 * calls that each start again from the same value.
 */
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class DegreeTextTests
{
    /// <summary>
    /// 15.7583 leaves 0.7583 × 60 = 45.498 minutes, then 0.498 × 60 = 29.88, rounded to 30. Degrees
    /// and minutes are cut, seconds rounded, so 12.99999 reads 12, 59, 60 with no carry.
    /// </summary>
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
}
