/*
 * Groups two mutable answer shapes whose members are already spelled in snake_case, so the naming
 * policy leaves hours_ruled as hours_ruled. The nested types share their simple names with records
 * of this namespace, so code outside must write ChineseZodiacData.ChineseZodiac to get the nested
 * one.
 */
namespace Orrery.App.Service.Records;

/// Holder of the two Chinese zodiac answers.
internal sealed class ChineseZodiacData
{
    /// Answer of ChineseZodiac: the animal's profile.
    public sealed class ChineseZodiac
    {
        public string? name { get; set; }
        public string? force { get; set; }
        public string? element { get; set; }
        public string? hours_ruled { get; set; }
        public string? best_compatibility { get; set; }
        public string? worst_compatibility { get; set; }
        public string? color { get; set; }
        public string? positive_traits { get; set; }
        public string? negative_traits { get; set; }
        public List<string>? report { get; set; }
    }

    /// Answer of ChineseYearForecast.
    public sealed class ChineseYearForecast
    {
        public string? chinese_zodiac { get; set; }
        public int forecast_year { get; set; }
        public List<string>? forecast { get; set; }
    }
}
