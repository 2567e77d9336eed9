using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>The texts over two years of the real sky.</summary>
public sealed class RealSkyTextTests
{
    private static readonly HoroscopeTexts Texts = HoroscopeTexts.Load();
    private static readonly DailyWriter Writer = new(Texts);
    private static readonly SkyDay[] Year = Days(new DateOnly(2025, 1, 1), 2 * 365);

    private static SkyDay[] Days(DateOnly from, int count)
    {
        var sky = new EphemerisSky();
        return Enumerable.Range(0, count).Select(i => sky.Day(from.AddDays(i))).ToArray();
    }

    [Fact]
    public void No_sign_sees_the_same_text_twice_within_30_days()
    {
        foreach (var sign in ZodiacSigns.All)
        {
            var areas = Year.Select(day => Writer.Areas(sign, day)).ToArray();
            var texts = new Dictionary<string, string[]>
            {
                ["general"] = Year.Select(day => Writer.General(sign, day)).ToArray(),
                ["health"] = areas.Select(a => a.Health).ToArray(),
                ["emotions"] = areas.Select(a => a.Emotions).ToArray(),
                ["luck"] = areas.Select(a => a.Luck).ToArray(),
                ["personal life"] = areas.Select(a => a.PersonalLife).ToArray(),
                ["profession"] = areas.Select(a => a.Profession).ToArray(),
                ["travel"] = areas.Select(a => a.Travel).ToArray(),
            };
            foreach (var (kind, days) in texts)
                for (var i = 0; i < days.Length; i++)
                    for (var j = i + 1; j < Math.Min(i + 30, days.Length); j++)
                        Assert.True(days[i] != days[j], $"{sign}: {kind} text of {Year[i].Date} repeats on {Year[j].Date}");
        }
    }

    [Fact]
    public void Texts_are_complete_sentences_with_no_placeholder_left()
    {
        foreach (var sign in ZodiacSigns.All)
            foreach (var day in Year.Where((_, i) => i % 7 == 0))
            {
                var areas = Writer.Areas(sign, day);
                foreach (var text in new[] { Writer.General(sign, day), areas.Health, areas.Emotions, areas.Luck,
                             areas.PersonalLife, areas.Profession, areas.Travel })
                {
                    Assert.DoesNotContain("{", text);
                    Assert.EndsWith(".", text);
                }
            }
    }
}
