using System.Globalization;
using System.Text;
using Orrery.App.Core;
using Orrery.App.Pages.Shared;

namespace Orrery.App.Pages.Numerology;

/// The numerology page's texts built from its answers: report paragraphs indented by a tab, the
/// six-line numbers summary and the headings of term, ": " and value.
internal static class NumerologyText
{
    public const string LatinSpellingTerm = "Your name's numbers are counted from its Latin spelling, {name}.";
    public const string NoLettersTerm =
        "Your name has no letters its numbers can be counted from, so only the numbers of your birth date are shown.";

    public const string RefusedTerm = "The numbers of this name could not be counted: {reason}";

    /// The line naming the Latin spelling the service counted a name in another script from.
    public static string LatinSpelling(string latin, Func<string, string> term) => term(LatinSpellingTerm).Replace("{name}", latin);

    /// Each string after a tab, a line break between strings, none at the end; no list gives "".
    public static string Report(IReadOnlyList<string?>? report)
    {
        if (report is null) return "";
        var text = new StringBuilder();
        AppendGroup(text, report);
        return text.ToString();
    }

    /// Each group as a report, groups separated by two line breaks; no list gives "".
    public static string ChallengeReport(IReadOnlyList<List<string>?>? report)
    {
        if (report is null) return "";
        var text = new StringBuilder();
        for (var g = 0; g < report.Count; g++)
        {
            AppendGroup(text, report[g] ?? []);
            if (g < report.Count - 1) text.Append("\n\n");
        }
        return text.ToString();
    }

    public static string Heading(string term, int number) => Heading(term, Number(number));

    public static string Heading(string term, string value) => term + ": " + value;

    public static string Numbers(IEnumerable<int>? numbers) =>
        string.Join(", ", (numbers ?? []).Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// How many numbers a text holds: "7" and "11" one, "3, 7" two.
    public static int Count(string numbers) => numbers.Split(',', ' ', ';').Count(part => part.Length > 0 && part.All(char.IsAsciiDigit));

    public static string Number(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// "15 May 1990": the day and year in plain decimal around the English month name.
    public static string BirthDate(int day, string fullMonth, int year) => Number(day) + " " + fullMonth + " " + Number(year);

    private static void AppendGroup(StringBuilder text, IReadOnlyList<string?> group)
    {
        for (var i = 0; i < group.Count; i++)
        {
            text.Append('\t').Append(group[i]);
            if (i < group.Count - 1) text.Append('\n');
        }
    }
}
