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
}
