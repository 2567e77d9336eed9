using Orrery.Almanac.Requests;
using Orrery.Almanac.Sky;

namespace Orrery.Almanac.Horoscope;

/// <summary>Reads every sign's daily texts over a run of consecutive days the way readers meet them: side by
/// side with other signs (today's and tomorrow's), and one sign morning after morning.</summary>
internal sealed class DailySurvey
{
    private const int Window = 30;
    private static readonly int Signs = ZodiacSigns.All.Length;

    // [day][sign] → the seven texts (general, then the six areas) and their sentences.
    private readonly string[][][] _texts;
    private readonly string[][][] _sentences;
    private readonly IReadOnlyList<SkyDay> _days;

    /// <param name="days">Consecutive days; the last serves only as the tomorrow of the one before.</param>
    public DailySurvey(DailyWriter writer, IReadOnlyList<SkyDay> days)
    {
        _days = days;
        _texts = days.Select(day => ZodiacSigns.All.Select(sign => Texts(writer, sign, day)).ToArray()).ToArray();
        _sentences = _texts.Select(d => d.Select(s => s.SelectMany(ProseChecks.Sentences).ToArray()).ToArray()).ToArray();
    }

    public IEnumerable<string> AllTexts => _texts.SelectMany(d => d.SelectMany(s => s));

    public DailyFigures Figures()
    {
        var surveyed = _days.Count - 1;
        var shared = new List<(double Share, string Where)>();
        for (var d = 0; d < surveyed; d++)
            shared.AddRange(Shared(d));
        var changed = Enumerable.Range(1, surveyed - 1)
            .SelectMany(d => Enumerable.Range(0, Signs).Select(s => Changed(d, s))).DefaultIfEmpty(1).ToList();
        var repetition = Enumerable.Range(0, Signs).Select(MostRepeated).ToList();
        var (repeats, repeated, _) = repetition.MaxBy(r => r.Count);
        var worst = shared.MaxBy(s => s.Share);
        var slips = _texts.Take(surveyed).SelectMany(d => d.SelectMany(s => s))
            .SelectMany(text => ProseChecks.Slips(text).Concat(ProseChecks.WrongDay(text, TextDay.Today))).Distinct().ToList();
        return new DailyFigures(surveyed, surveyed * Signs * 7, worst.Share, shared.Average(s => s.Share), worst.Where,
            repeats, repeated, repetition.Average(r => r.Returning), changed.Min(), changed.Average(),
            _sentences.Take(surveyed).Average(d => d.Average(s => (double)s.Length)), slips);
    }

    private static string[] Texts(DailyWriter writer, ZodiacSign sign, SkyDay day)
    {
        var areas = writer.Areas(sign, day);
        return [writer.General(sign, day), areas.PersonalLife, areas.Profession, areas.Health, areas.Emotions, areas.Travel, areas.Luck];
    }

    private IEnumerable<(double, string)> Shared(int d)
    {
        // Sentence → the signs whose texts of today or tomorrow hold it, as bits.
        var holders = new Dictionary<string, int>();
        for (var s = 0; s < Signs; s++)
            foreach (var sentence in _sentences[d][s].Concat(_sentences[d + 1][s]))
                holders[sentence] = holders.GetValueOrDefault(sentence) | 1 << s;
        for (var s = 0; s < Signs; s++)
        {
            var own = _sentences[d][s].Concat(_sentences[d + 1][s]).ToList();
            var elsewhere = own.Where(sentence => (holders[sentence] & ~(1 << s)) != 0).ToList();
            yield return ((double)elsewhere.Count / own.Count,
                $"{ZodiacSigns.All[s]} on {_days[d].Date:yyyy-MM-dd}" + (elsewhere.Count > 0 ? ": \"" + elsewhere[0] + "\"" : ""));
        }
    }

    private double Changed(int d, int s)
    {
        var before = _sentences[d - 1][s].ToHashSet();
        var today = _sentences[d][s];
        return (double)today.Count(sentence => !before.Contains(sentence)) / today.Length;
    }

    /// <summary>The most times one of the sign's sentences appears within any 30 consecutive days, and the
    /// share of its sentences already seen in the 29 days before.</summary>
    private (int Count, string Sentence, double Returning) MostRepeated(int s)
    {
        var counts = new Dictionary<string, int>();
        var best = (Count: 0, Sentence: "");
        var (returning, all) = (0, 0);
        var surveyed = _days.Count - 1;
        for (var d = 0; d < surveyed; d++)
        {
            foreach (var sentence in _sentences[d][s])
            {
                var count = counts[sentence] = counts.GetValueOrDefault(sentence) + 1;
                (returning, all) = (returning + (count > 1 ? 1 : 0), all + 1);
                if (count > best.Count)
                    best = (count, $"{ZodiacSigns.All[s]} by {_days[d].Date:yyyy-MM-dd}: \"{sentence}\"");
            }
            if (d >= Window - 1)
                foreach (var sentence in _sentences[d - Window + 1][s])
                    counts[sentence]--;
        }
        return (best.Count, best.Sentence, (double)returning / all);
    }
}
