/*
 * Measures the library calls behind one answer in process, so no HTTP cost enters the figures.
 * Setup builds the writers and reads one day and one month beforehand, which leaves only the text
 * work inside the writer benchmarks. The two uncached benchmarks instead make a new EphemerisSky
 * on every call and move through dates by way of the shared _dayOffset.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using Orrery.Almanac.Compatibility;
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Bench;

/// <summary>The work behind one answer, without HTTP: reading the sky of a fresh day, writing the
/// texts from a known day, the compatibility report, and reading a birth body.</summary>
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 2, iterationCount: 5)]
[MemoryDiagnoser]
public class AnswerBench
{
    private static readonly byte[] Birth =
        """{"day":"7","month":"3","year":"1990","hour":"14","min":"5","lat":"40.71278","lon":"-74.00597","tzone":"-5"}"""u8.ToArray();

    private readonly HoroscopeTexts _texts = HoroscopeTexts.Load();
    private DailyWriter _daily = null!;
    private MonthlyWriter _monthly = null!;
    private CompatibilityWriter _compatibility = null!;
    private SkyDay _day = null!;
    private SkyMonth _month = null!;
    private int _dayOffset;

    [GlobalSetup]
    public void Setup()
    {
        _daily = new DailyWriter(_texts);
        _monthly = new MonthlyWriter(_texts, MonthTexts.Load());
        _compatibility = new CompatibilityWriter(CompatibilityTexts.Load());
        var sky = new EphemerisSky();
        _day = sky.Day(new DateOnly(2026, 12, 22));
        _month = sky.Month(2026, 12);
    }

    /// <summary>
    /// The offset runs from 0 to 364 and wraps, so the dates go from 1 January to 31 December 2026
    /// and then start again.
    /// </summary>
    [Benchmark]
    public object UncachedSkyDay() => new EphemerisSky().Day(new DateOnly(2026, 1, 1).AddDays(_dayOffset++ % 365));

    /// <summary>
    /// The remainder binds before the addition: offset 0 gives month 1, 11 gives 12, and 12 gives 1
    /// again.
    /// </summary>
    [Benchmark]
    public object UncachedSkyMonth() => new EphemerisSky().Month(2026, 1 + _dayOffset++ % 12);

    [Benchmark]
    public object DailyAreas() => _daily.Areas(ZodiacSign.Leo, _day);

    [Benchmark]
    public string GeneralPrediction() => _daily.General(ZodiacSign.Leo, _day);

    [Benchmark]
    public object MonthParagraphs() => _monthly.Paragraphs(ZodiacSign.Virgo, _month, _day, _day);

    [Benchmark]
    public object CompatibilityReport() => _compatibility.Write(ZodiacSign.Scorpio, ZodiacSign.Gemini);

    /// <summary>
    /// Parsing the bytes is part of the measured work, and returning the result keeps the call from
    /// being optimised away.
    /// </summary>
    [Benchmark]
    public bool ReadBirthBody() => BirthDetails.TryRead(RequestBody.Parse(Birth), out _, out _);
}
