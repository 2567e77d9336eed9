/*
 * Checks the content files shipped with the application: the twelve zodiac signs, their texts and
 * the forecast year. It also checks that reading a missing or damaged file fails with an error
 * that names the file's full path.
 */
using Orrery.App.Content;

namespace Orrery.App.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_sign_data_lists_twelve_signs_in_order_thirty_degrees_apart()
    {
        var signs = ShippedContent.Signs;
        Assert.Equal(["Aries", "Taurus", "Gemini", "Cancer", "Leo", "Virgo", "Libra", "Scorpio",
            "Sagittarius", "Capricorn", "Aquarius", "Pisces"], signs.Select(s => s.signName));
        // The angles run 0, 30, 60 up to 330, so a sign's angle is its index times 30 and the
        // order of the list matters.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i * 30), signs.Select(s => s.angle));
    }

    [Fact]
    public void Every_sign_has_a_heading_naming_it_and_a_description_of_150_to_250_words()
    {
        foreach (var sign in ShippedContent.Signs)
        {
            Assert.StartsWith(sign.signName, sign.signCharacteristicsHeader);
            var words = sign.signCharacteristics.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            Assert.InRange(words, 150, 250);
        }
    }

    [Fact]
    public void The_forecasts_are_written_for_2027() => Assert.Equal(2027, ShippedContent.ForecastYear);

    /// <summary>
    /// Null stands for a file that is never written. The second text is cut-off JSON; the third is
    /// valid JSON that holds no object, so a parse error alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"signs\": [ ")]
    [InlineData("null")]
    public void A_missing_or_damaged_file_fails_with_a_message_naming_it(string? text)
    {
        var folder = Directory.CreateTempSubdirectory("orrery-content").FullName;
        try
        {
            if (text is not null) File.WriteAllText(Path.Combine(folder, "signs.json"), text);
            // Assert.Throws wants exactly this type, so a bare JSON or file-not-found exception
            // fails the test.
            var e = Assert.Throws<InvalidDataException>(() => ShippedContent.Read<ShippedContent.SignFile>(folder, "signs.json"));
            Assert.Contains(Path.Combine(folder, "signs.json"), e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
