using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Services;
using Orrery.Engine.Services.Json;

namespace Orrery.App.Pages.Shared;

/// What the content pages share in their texts: a term in the current language (the key itself
/// before localization is set up), and an answer read with its failure logged.
internal static class PageText
{
    public static string Term(string key) => AppPlatform.HasLocalization ? AppPlatform.Localization.GetTranslation(key) : key;

    /// An answer that cannot be read is logged under its record's name and leaves the page as it is.
    public static bool TryRead<T>(string text, out T record)
    {
        if (JsonReader.TryRead(text, out record, out var error, ServiceReplies.WireNames)) return true;
        Log.Write($"{typeof(T).Name}: {error}");
        return false;
    }
}
