using Orrery.App.Core;

namespace Orrery.App.Pages.Shared;

/// What the content pages share in their texts: a term in the current language (the key itself
/// before localization is set up).
internal static class PageText
{
    public static string Term(string key) => AppPlatform.HasLocalization ? AppPlatform.Localization.GetTranslation(key) : key;
}
