using BenchmarkDotNet.Attributes;
using Orrery.Almanac.Chinese;
using Orrery.Almanac.Numerology;
using Orrery.Almanac.Tarot;

namespace Orrery.Almanac.Bench;

/// The answers' own work, without HTTP: what the handlers add to each request.
[ShortRunJob]
[MemoryDiagnoser]
public class ContentComputeBenchmarks
{
    private static readonly DateOnly Birth = new(1987, 11, 29);

    [Benchmark]
    public object Profile() => NumerologyProfile.Of(Birth, "Zoë Marie Delacroix");

    [Benchmark]
    public object Daily() => DailyForecast.For(Birth, new DateOnly(2026, 12, 22), NumerologyTexts.Instance.Daily);

    [Benchmark]
    public List<List<string>> Challenges() => ChallengeReport.Write([0, 5, 5, 5], 11, NumerologyTexts.Instance.Challenges);

    [Benchmark]
    public object Tarot() => TarotCardPrediction.For(TarotDeck.Instance, 17, 40, 70);

    [Benchmark]
    public object ChineseProfile() => ChineseReading.Zodiac(new DateOnly(1990, 1, 20), ChineseTexts.Instance);

    [Benchmark]
    public object ChineseForecast() => ChineseReading.YearForecast(new DateOnly(1990, 1, 20), new DateOnly(2026, 12, 22), ChineseTexts.Instance);
}
