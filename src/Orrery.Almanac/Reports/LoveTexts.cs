using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Reports;

/// <summary>The fragments of the love report, from Reports/love.json: a headline naming the contact and, per
/// pair of points and the aspect's nature, its meaning; {first} and {second} stand for the owners of the
/// pair's first and second point ("your", "your partner's"), {First} and {Second} at a sentence start.</summary>
internal sealed record LoveTexts(
    string Headline,
    string Yours,
    string Partners,
    Dictionary<string, string> Owners,
    Dictionary<string, string> AspectWords,
    string Wide,
    Dictionary<string, Dictionary<string, string>> Pairs)
{
    public static LoveTexts Load() => EmbeddedTexts.ReadJson<LoveTexts>("Reports/love.json");
}
