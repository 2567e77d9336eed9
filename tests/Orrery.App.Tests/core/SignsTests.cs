/*
 * Checks the three ways to find a zodiac sign: by birth month and day, by exact name, and by the
 * angle of the wheel. Signs wraps the list built by SignCatalogue, and its GetSign overloads
 * return null when nothing fits. The angle test belongs to each sign, so a caller asks the signs
 * in turn and takes the one that matches. The tables concentrate on the borders, where one day or
 * a tenth of a degree changes the answer.
 */
using Orrery.App.Content;
using Orrery.App.Core;

namespace Orrery.App.Tests.Core;

public sealed class SignsTests
{
    /// <summary>
    /// Shared by the tests, which only read it; the pictures are left out because no lookup needs
    /// them.
    /// </summary>
    private static readonly Signs Catalogue = new(SignCatalogue.Build(withPictures: false));

    /// <summary>
    /// The day is compared with the border inside the month, not with the month's length, so 31
    /// February still gives Pisces.
    /// </summary>
    [Theory]
    [InlineData(1, 19, "Capricorn")]
    [InlineData(1, 20, "Aquarius")]
    [InlineData(2, 18, "Aquarius")]
    [InlineData(2, 19, "Pisces")]
    [InlineData(2, 31, "Pisces")]
    [InlineData(3, 20, "Pisces")]
    [InlineData(3, 21, "Aries")]
    [InlineData(4, 20, "Aries")]
    [InlineData(4, 21, "Taurus")]
    [InlineData(5, 21, "Gemini")]
    [InlineData(6, 21, "Cancer")]
    [InlineData(7, 22, "Cancer")]
    [InlineData(7, 23, "Leo")]
    [InlineData(8, 23, "Virgo")]
    [InlineData(9, 23, "Virgo")]
    [InlineData(9, 24, "Libra")]
    [InlineData(10, 24, "Scorpio")]
    [InlineData(11, 21, "Scorpio")]
    [InlineData(11, 22, "Sagittarius")]
    [InlineData(12, 21, "Sagittarius")]
    [InlineData(12, 22, "Capricorn")]
    [InlineData(12, 31, "Capricorn")]
    public void GetSign_by_date_follows_the_boundaries(int month, int day, string sign) =>
        Assert.Equal(sign, Catalogue.GetSign(month, day)?.signName);

    [Theory]
    [InlineData(13, 1)]
    [InlineData(0, 5)]
    [InlineData(-1, 10)]
    public void A_month_outside_the_year_gives_none(int month, int day) => Assert.Null(Catalogue.GetSign(month, day));

    /// <summary>
    /// Case and spaces count here, unlike in ZodiacIds.SignId, so a name has to be passed exactly
    /// as the catalogue spells it.
    /// </summary>
    [Theory]
    [InlineData("Leo", "Leo")]
    [InlineData("leo", null)]
    [InlineData("LEO", null)]
    [InlineData("Leo ", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void GetSign_by_name_is_exact(string? name, string? found) => Assert.Equal(found, Catalogue.GetSign(name)?.signName);

    /// <summary>
    /// A sign covers 15 degrees to either side of its angle. At angle 0 the window wraps past 360
    /// and includes both ends, 345 and 15; other windows leave theirs out, so 30 covers what lies
    /// between 15 and 45.
    /// </summary>
    [Theory]          // sign angle, wheel angle, matches
    [InlineData(0, 345f, true)]
    [InlineData(0, 359.9f, true)]
    [InlineData(0, 0f, true)]
    [InlineData(0, 15f, true)]
    [InlineData(0, 15.1f, false)]
    [InlineData(0, 344.9f, false)]
    [InlineData(30, 15.1f, true)]
    [InlineData(30, 44.9f, true)]
    [InlineData(30, 15f, false)]
    [InlineData(30, 45f, false)]
    [InlineData(330, 345f, false)]
    [InlineData(330, 344.9f, true)]
    public void CheckSignByAngle_windows(int angle, float wheel, bool matches) =>
        Assert.Equal(matches, new SignBase { angle = angle }.CheckSignByAngle(wheel));

    [Fact]
    public void Every_wheel_angle_but_the_exact_borders_past_15_selects_a_sign()
    {
        // Steps of 0.5 are exact in a float, so the comparison with the borders below is exact as
        // well.
        for (var a = 0f; a < 360f; a += 0.5f)
        {
            var matches = Catalogue.All.Count(s => s.CheckSignByAngle(a));
            // Borders such as 45 or 315 lie between two windows that both exclude them and match
            // no sign. 15 and 345 belong to Aries, hence the strict limits.
            Assert.Equal(a > 15f && a < 345f && a % 30f == 15f ? 0 : 1, matches);
        }
        Assert.Equal("Aries", Catalogue.All.First(s => s.CheckSignByAngle(15f))!.signName);
    }

    [Fact]
    public void A_scene_without_a_catalogue_finds_no_sign_rather_than_failing()
    {
        // Signs.None stands in for a missing catalogue, which lets callers treat it like a sign
        // that was not found.
        Assert.Null(Signs.None.GetSign("Leo"));
        Assert.Null(Signs.None.GetSign(7, 30));
        Assert.Equal(12, Catalogue.All.Count);
    }

    [Fact]
    public void A_sign_reads_as_its_name()
    {
        var leo = Catalogue.GetSign("Leo")!;
        Assert.Equal("Leo", leo.ToString());
        // Leo is the fifth sign, index 4, and signs stand 30 degrees apart: 4 × 30 = 120.
        Assert.Equal(120f, leo.Angle);
        Assert.Equal("Leo", leo.Name);
    }
}
