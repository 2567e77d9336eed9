/*
 * Writes the daily and monthly texts for 2025 and 2026 from the computed sky and holds them to
 * limits on repetition, sharing and language. The skies and writers are static, so the tests share
 * them, and the surveys are lazy, so each is computed once, when a test first asks for its
 * figures. Some tests read those figures, while others write the texts again and compare them
 * directly. The last test looks closely at a single month.
 */
using Orrery.Almanac.Horoscope;
using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Tests.Horoscope;

/// <summary>The texts over two years of the real sky, read the way people read them: one sign beside
/// another on the same day, and one sign morning after morning.</summary>
public sealed class RealSkyTextTests
{
    /// <summary>
    /// Static fields are initialised from top to bottom, and the writer, the skies and the surveys
    /// use the fields above them, so the order of these declarations matters.
    /// </summary>
    private static readonly HoroscopeTexts Texts = HoroscopeTexts.Load();
    private static readonly DailyWriter Writer = new(Texts);
    private static readonly EphemerisSky Sky = new();
    /// <summary>
    /// Both surveys start here: 730 days and 24 months cover the same two calendar years.
    /// </summary>
    private static readonly DateOnly From = new(2025, 1, 1);
    // One more day than surveyed: the last is the tomorrow of the one before.
    private static readonly SkyDay[] Year = Enumerable.Range(0, 2 * 365 + 1).Select(i => Sky.Day(From.AddDays(i))).ToArray();
    /// <summary>
    /// xUnit creates a new instance of the class for each test; static lazies let them all read one
    /// survey.
    /// </summary>
    private static readonly Lazy<DailySurvey> Survey = new(() => new DailySurvey(Writer, Year));
    private static readonly Lazy<DailyFigures> Daily = new(() => Survey.Value.Figures());
    private static readonly Lazy<MonthFigures> Months = new(() =>
        MonthSurvey.Figures(new MonthlyWriter(Texts, MonthTexts.Load()), Sky, From, 24, Texts));

    [Fact]
    public void No_sign_sees_the_same_text_twice_within_30_days()
    {
        foreach (var sign in ZodiacSigns.All)
        {
            // The areas are written once per day and then split by kind, so each kind is compared
            // only with itself.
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
            // Compares each day with the 29 after it, which covers every pair inside 30
            // consecutive days. The window is cut short at the end of the array.
            foreach (var (kind, days) in texts)
                for (var i = 0; i < days.Length; i++)
                    for (var j = i + 1; j < Math.Min(i + 30, days.Length); j++)
                        Assert.True(days[i] != days[j], $"{sign}: {kind} text of {Year[i].Date} repeats on {Year[j].Date}");
        }
    }

    [Fact]
    public void At_most_5_percent_of_a_signs_sentences_of_a_day_appear_in_another_signs_texts_that_day()
    {
        // The figure is the worst case, not an average, and the message shows where it occurred.
        Assert.True(Daily.Value.MaxShared <= 0.05, $"{Daily.Value.MaxShared:P1} shared, worst {Daily.Value.WorstShared}");
        // There are 731 skies but 730 surveyed days, since the last one serves only as a tomorrow.
        // The count also shows that the survey really covered both years.
        Assert.Equal(730, Daily.Value.Days);
    }

    [Fact]
    public void Within_30_days_no_sentence_of_a_sign_appears_more_than_twice()
    {
        Assert.True(Daily.Value.MaxRepeats <= 2, $"{Daily.Value.MaxRepeats} times: {Daily.Value.MostRepeated}");
        // A survey that counted no sentences would report 0 and pass the upper limit, so at least
        // one appearance is required.
        Assert.True(Daily.Value.MaxRepeats >= 1);
    }

    [Fact]
    public void At_least_80_percent_of_a_signs_sentences_are_new_since_the_day_before() =>
        Assert.True(Daily.Value.MinChanged >= 0.8, $"only {Daily.Value.MinChanged:P1} new");

    [Fact]
    public void Daily_texts_are_whole_english_sentences_without_slips()
    {
        Assert.Empty(Daily.Value.Slips);
        // The text itself is the failure message, so a short one can be read straight from the
        // test output.
        Assert.All(Survey.Value.AllTexts, text => Assert.True(ProseChecks.Sentences(text).Length >= 3, text));
    }

    [Fact]
    public void Tomorrows_texts_say_tomorrow_and_never_today()
    {
        // A set, because one slip in a template can return on many days and for many signs; each
        // is reported once.
        var slips = new HashSet<string>();
        foreach (var day in Year)
            foreach (var sign in ZodiacSigns.All)
            {
                // The sky passed in is that of the day described; TextDay.Tomorrow changes only
                // how the text speaks of it.
                var areas = Writer.Areas(sign, day, TextDay.Tomorrow);
                foreach (var text in new[] { Writer.General(sign, day, TextDay.Tomorrow), areas.PersonalLife, areas.Profession,
                             areas.Health, areas.Emotions, areas.Travel, areas.Luck })
                    slips.UnionWith(ProseChecks.Slips(text).Concat(ProseChecks.WrongDay(text, TextDay.Tomorrow)));
            }
        Assert.Empty(slips);
    }

    [Fact]
    public void Month_texts_are_the_signs_own_and_list_every_dated_event_they_name()
    {
        Assert.True(Months.Value.MaxShared <= 0.05, $"{Months.Value.MaxShared:P1} shared, worst {Months.Value.WorstShared}");
        Assert.Empty(Months.Value.KeyDateFaults);
        Assert.Empty(Months.Value.Slips);
    }

    [Fact]
    public void December_2026_key_dates_hold_the_full_moon_and_mercurys_ingress_in_date_order()
    {
        // The month's writer takes the month's events and the skies of its 1st and 15th.
        var paragraphs = new MonthlyWriter(Texts, MonthTexts.Load()).Paragraphs(ZodiacSign.Leo, Sky.Month(2026, 12),
            Sky.Day(new DateOnly(2026, 12, 1)), Sky.Day(new DateOnly(2026, 12, 15)));
        // The key dates are the last paragraph. Houses count from the reader's own sign, so for
        // Leo Capricorn is the sixth and Cancer, the sign before Leo, the twelfth.
        var keyDates = paragraphs[^1];
        Assert.Contains("24 December (full moon in Cancer, your twelfth house)", keyDates);
        Assert.Contains("25 December (Mercury enters Capricorn, your sixth house)", keyDates);
        // The two checks above prove both dates are present, so neither index can be -1 here.
        Assert.True(keyDates.IndexOf("24 December", StringComparison.Ordinal) < keyDates.IndexOf("25 December", StringComparison.Ordinal));
        Assert.Empty(MonthSurvey.KeyDateFaults(paragraphs, Texts.Words.Months));
    }
}
