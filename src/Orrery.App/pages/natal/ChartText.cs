using System.Globalization;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// What the chart rows share: the degree texts and the tinted sign icon.
internal static class ChartText
{
    public static string Degrees(float value) => Utility.Instance?.GetDegreesFromNormDegree(value) ?? DegreeText.Degrees(value);

    /// Minutes, a space, then the seconds with their marks: 30 '00".
    public static string MinutesSeconds(float value)
    {
        var utility = Utility.Instance;
        return utility is null
            ? DegreeText.Minutes(value) + " " + DegreeText.Seconds(value)
            : utility.GetMinutesFromNormDegree(value) + " " + utility.GetSecondsFromNormDegree(value);
    }

    /// The birth a chart is for, as the chart card's caption: 15 July 1990, 10:30 · Paris, … · UTC+02:00.
    public static string Birth(BirthDetails birth)
    {
        var month = birth.Month is >= 1 and <= 12 ? CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(birth.Month) : "";
        var offset = OffsetAtBirth.TrySeconds(birth.TimeZoneId, birth.Year, birth.Month, birth.Day, birth.Hour, birth.Minute, out var seconds)
            ? OffsetAtBirth.Describe(seconds)
            : OffsetAtBirth.Describe((int)Math.Round(birth.OffsetAtBirth * 3600));
        var place = birth.PlaceName.Length > 0 ? birth.PlaceName + " \u00B7 " : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"{birth.Day} {month} {birth.Year}, {birth.Hour:00}:{birth.Minute:00} \u00B7 {place}{offset}");
    }

    public static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    public static void SignIcon(Image? image, string? sign)
    {
        if (image is null || Utility.Instance is not { } utility) return;
        image.Picture = utility.GetZodiacIconSprite(sign);
        image.Color = utility.GetZodiacSignColor(sign).ToColor();
    }
}
