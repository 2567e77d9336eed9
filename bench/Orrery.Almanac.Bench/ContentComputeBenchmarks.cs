/*
 * Times the numerology, tarot and Chinese zodiac calls directly, with fixed inputs so that runs
 * can be compared. The texts and the deck are loaded once into static fields, which keeps loading
 * out of the measured work.
 */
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
    private static readonly NumerologyTexts Numerology = NumerologyTexts.Load();
    private static readonly TarotDeck Deck = TarotDeck.Load();
    private static readonly ChineseTexts Chinese = ChineseTexts.Load();

    [Benchmark]
    public object Profile() => NumerologyProfile.Of(Birth, "Zoë Marie Delacroix");

    [Benchmark]
    public object Daily() => DailyForecast.For(Birth, new DateOnly(2026, 12, 22), Numerology.Daily);

    [Benchmark]
    public List<List<string>> Challenges() => ChallengeReport.Write([0, 5, 5, 5], 11, Numerology.Challenges);

    [Benchmark]
    public object Tarot() => TarotCardPrediction.For(Deck, 17, 40, 70);

    /// <summary>
    /// 20 January 1990 lies before that year's Chinese new year on 27 January, so the birth belongs
    /// to the Chinese year that began in 1989.
    /// </summary>
    [Benchmark]
    public object ChineseProfile() => ChineseReading.Zodiac(new DateOnly(1990, 1, 20), Chinese);

    [Benchmark]
    public object ChineseForecast() => ChineseReading.YearForecast(new DateOnly(1990, 1, 20), new DateOnly(2026, 12, 22), Chinese);
}
