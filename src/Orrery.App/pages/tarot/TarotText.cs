using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;

namespace Orrery.App.Pages.Tarot;

/// How the page shows its fixed texts, terms of the localization tables.
internal static class TarotText
{
    /// A text in capitals, as the page's captions and buttons show their terms.
    public static string Caps(string text) => text.ToUpper(CultureInfo.CurrentCulture);
}
