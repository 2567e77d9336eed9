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
