/*
 * Gathers the numerology texts into one object that the handlers query. Load reads the JSON
 * resources and passes them to the private constructor, so an instance exists only with its texts
 * in place. Single-number reports are looked up through Report, while the challenge, daily and
 * lesson texts are handed out whole to the code that composes them.
 */
using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Numerology;

/// The written numerology reports, read once from the data files beside this class.
internal sealed class NumerologyTexts
{
    /// <summary>
    /// Outer key is the kind, inner key the reduced number; a kind missing here would make Report
    /// throw, whereas a missing number gives an empty list.
    /// </summary>
    private readonly Dictionary<NumberKind, Dictionary<int, string[]>> _reports;

    private NumerologyTexts(Dictionary<NumberKind, Dictionary<int, string[]>> reports,
        ChallengeTexts challenges, DailyTexts daily, KarmicLessons lessons)
    {
        _reports = reports;
        Lessons = lessons;
        Challenges = challenges;
        Daily = daily;
    }

    public ChallengeTexts Challenges { get; }
    public DailyTexts Daily { get; }
    public KarmicLessons Lessons { get; }

    /// The paragraphs about one number of one kind; a number without a written report (which
    /// no calculation produces) gives none.
    public IReadOnlyList<string> Report(NumberKind kind, int number) =>
        _reports[kind].TryGetValue(number, out var paragraphs) ? paragraphs : [];

    /// <summary>
    /// A new NumberKind needs an entry in this table before Report can be called with it.
    /// </summary>
    public static NumerologyTexts Load()
    {
        var reports = new Dictionary<NumberKind, Dictionary<int, string[]>>
        {
            [NumberKind.LifePath] = Read<Dictionary<int, string[]>>("lifepath.json"),
            [NumberKind.Expression] = Read<Dictionary<int, string[]>>("expression.json"),
            [NumberKind.SoulUrge] = Read<Dictionary<int, string[]>>("soul-urge.json"),
            [NumberKind.Personality] = Read<Dictionary<int, string[]>>("personality.json"),
            [NumberKind.SubconsciousSelf] = Read<Dictionary<int, string[]>>("subconscious-self.json"),
        };
        return new NumerologyTexts(reports, Read<ChallengeTexts>("challenges.json"), Read<DailyTexts>("daily.json"),
            Read<KarmicLessons>("karmic-lessons.json"));
    }

    private static T Read<T>(string file) => EmbeddedTexts.ReadJson<T>("Numerology/" + file);
}
