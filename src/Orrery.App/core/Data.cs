using System.Globalization;
using Orrery.App.Content;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Core;

/// The user's own data, read from and written to the persistent store on every access, and the
/// in-memory year forecast table.
public static class Data
{
    // One fixed culture: "today" is only compared with a freshly formatted date, so it must not
    // change when the machine's culture does.
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    private static KeyValueStore? _store;

    /// The store behind every property; opened in the user's data folder on first use.
    internal static KeyValueStore Store
    {
        get => _store ??= KeyValueStore.OpenDefault();
        set => _store = value;
    }

    public static string CurrentSign
    {
        get => Store.GetString("sign", "");
        set => Store.SetString("sign", value ?? "");
    }

    public static string CurrentDate
    {
        get => Store.GetString("today", "");
        set => Store.SetString("today", value ?? "");
    }

    /// Today's date in UTC in the form <see cref="CurrentDate"/> holds.
    public static string FormatDate(DateTime utc) => utc.ToString("d", DateCulture);

    public static bool IsBirthSaved
    {
        get => Store.GetInt("birthSaved", 0) == 1;
        set => Store.SetInt("birthSaved", value ? 1 : 0);
    }

    public static int BirthDay
    {
        get => Store.GetInt("birthDay", 0);
        set => Store.SetInt("birthDay", value);
    }

    public static int BirthMonth
    {
        get => Store.GetInt("birthMonth", 0);
        set => Store.SetInt("birthMonth", value);
    }

    public static int BirthYear
    {
        get => Store.GetInt("birthYear", 0);
        set => Store.SetInt("birthYear", value);
    }

    public static string Name
    {
        get => Store.GetString("userName", "");
        set => Store.SetString("userName", value ?? "");
    }

    public static bool IsRated
    {
        get => Store.GetInt("IsRated", 0) == 1;
        set => Store.SetInt("IsRated", value ? 1 : 0);
    }

    public static int StarsRated
    {
        get => Store.GetInt("StarsRated", 4);
        set => Store.SetInt("StarsRated", value);
    }

    /// True once the user has tapped a star; before that no rating is shown.
    public static bool HasStarsRated => Store.HasKey("StarsRated");

    /// Year forecast paragraphs by lower-case English sign name; filled by InitYearPredictions.
    public static Dictionary<string, List<string>> yearPredictions = new();

    public static void InitYearPredictions()
    {
        yearPredictions = new Dictionary<string, List<string>>(12);
        InitTaurusYearPrediction();
        InitGeminiYearPrediction();
        InitCancerYearPrediction();
        InitLeoYearPrediction();
        InitVirgoYearPrediction();
        InitLibraYearPrediction();
        InitScorpioYearPrediction();
        InitSagittariusYearPrediction();
        InitCapricornYearPrediction();
        InitAquariusYearPrediction();
        InitPiscesYearPrediction();
        InitAriesYearPrediction();
    }

    public static void InitTaurusYearPrediction() => AddYearPrediction("taurus");
    public static void InitGeminiYearPrediction() => AddYearPrediction("gemini");
    public static void InitCancerYearPrediction() => AddYearPrediction("cancer");
    public static void InitLeoYearPrediction() => AddYearPrediction("leo");
    public static void InitVirgoYearPrediction() => AddYearPrediction("virgo");
    public static void InitLibraYearPrediction() => AddYearPrediction("libra");
    public static void InitScorpioYearPrediction() => AddYearPrediction("scorpio");
    public static void InitSagittariusYearPrediction() => AddYearPrediction("sagittarius");
    public static void InitCapricornYearPrediction() => AddYearPrediction("capricorn");
    public static void InitAquariusYearPrediction() => AddYearPrediction("aquarius");
    public static void InitPiscesYearPrediction() => AddYearPrediction("pisces");
    public static void InitAriesYearPrediction() => AddYearPrediction("aries");

    // A fresh list each time, so a page holding the old table never sees it change.
    private static void AddYearPrediction(string key)
    {
        var list = new List<string>(ShippedContent.YearForecasts[key]);
        yearPredictions[key] = list;
    }
}
