using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;

namespace Orrery.App.Pages.Tarot;

/// The page's fixed texts are terms of the localization tables; without the package (a bare
/// layout in a tool) the English key stands.
internal static class TarotText
{
    public static string Term(string key) => AppPlatform.HasLocalization ? TranslatedTexts.Term(key) : key;

    /// A term in capitals, as the page's captions and buttons show it.
    public static string Caps(string key) => Term(key).ToUpper(CultureInfo.CurrentCulture);
}
