using System.Globalization;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// What the chart rows share: the degree texts and the tinted sign icon.
internal static class ChartText
{
    /// The whole degrees within the sign with their mark: 12°. Rounded to the second with the minutes, so
    /// 12.99999 reads 13° beside 00′00″, never 12° beside 59′60″.
    public static string Degrees(float value) => DegreeText.DegreeMark(value);

    /// Minutes and seconds with their marks and no space between: 45′08″.
    public static string MinutesSeconds(float value) => DegreeText.MinutesSecondsMarks(value);

    /// A cusp's ecliptic longitude as its place within its sign (151.4° is 1.4° of Virgo).
    public static float WithinSign(float longitude)
    {
        var within = longitude % 30f;
        return within < 0 ? within + 30f : within;
    }

    /// The birth a chart is for, as the chart card's caption: 15 July 1990, 10:30 · Paris, … · UTC+02:00.
    public static string Birth(BirthDetails birth)
    {
        var month = birth.Month is >= 1 and <= 12 ? CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(birth.Month) : "";
        // The later reading of a time that came twice is the one offset the zone files would not give for it.
        var offset = birth.Reading == RepeatedTimeReading.Earlier
            && OffsetAtBirth.System.TrySeconds(birth.TimeZoneId, birth.Year, birth.Month, birth.Day, birth.Hour, birth.Minute, out var seconds)
            ? OffsetAtBirth.Describe(seconds)
            : OffsetAtBirth.Describe((int)Math.Round(birth.OffsetAtBirth * 3600));
        var place = birth.PlaceName.Length > 0 ? birth.PlaceName + " \u00B7 " : "";
        var time = birth.IsTimeKnown ? string.Create(CultureInfo.InvariantCulture, $"{birth.Hour:00}:{birth.Minute:00}") : "time unknown";
        return string.Create(CultureInfo.InvariantCulture, $"{birth.Day} {month} {birth.Year}, {time} \u00B7 {place}{offset}");
    }

    public static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    public static void SignIcon(Image? image, string? sign)
    {
        if (image is null || Utility.Of(image) is not { } utility) return;
        image.Picture = utility.GetZodiacIconSprite(sign);
        image.Color = utility.GetZodiacSignColor(sign).ToColor();
    }
}
