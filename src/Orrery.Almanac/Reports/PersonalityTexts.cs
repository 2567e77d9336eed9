using Orrery.Almanac.Texts;

namespace Orrery.Almanac.Reports;

/// <summary>The written fragments of the personality report, from Reports/personality.json; signs are keyed
/// in lower case, planets by their names, elements and modes in lower case.</summary>
internal sealed record PersonalityTexts(
    Dictionary<string, string> Sun,
    Dictionary<string, string> Moon,
    Dictionary<string, string> Rising,
    string[] Ordinals,
    string[] HouseAreas,
    string SunHouse,
    string MoonHouse,
    string AscendantRuler,
    string Balance,
    Dictionary<string, string> ElementStrong,
    Dictionary<string, string> ElementLacking,
    Dictionary<string, string> ModalityStrong,
    Dictionary<string, string> Names,
    string DominantIntro,
    Dictionary<string, string> Dominant,
    string LessonIntro,
    Dictionary<string, string> Lessons,
    Dictionary<string, Dictionary<string, string>> KeyQuality)
{
    public static PersonalityTexts Load() => EmbeddedTexts.ReadJson<PersonalityTexts>("Reports/personality.json");
}
