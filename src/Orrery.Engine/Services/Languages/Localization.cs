using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Services.Languages;

/// <summary>The interface language, the term tables and batch machine translation. Main thread only.</summary>
public sealed class Localization
{
    /// <summary>The store key under which a remembered language code is kept.</summary>
    public const string LanguageKey = "Language";

    /// <summary>The language used when nothing else is known.</summary>
    public const string DefaultCode = "en-US";

    private readonly Dictionary<string, TermTable> _tables = new(StringComparer.Ordinal);
    private readonly KeyValueStore? _store;
    private readonly MachineTranslator? _translator;

    /// <summary>Loads the term tables in <paramref name="termsFolder"/> and starts in the remembered
    /// language, else <see cref="DefaultCode"/>.</summary>
    public Localization(string termsFolder, KeyValueStore? store, MachineTranslator? translator)
        : this(TermTable.LoadFolder(termsFolder), store, translator) { }

    /// <summary>Starts over the given tables in the remembered language, else <see cref="DefaultCode"/>.</summary>
    public Localization(IEnumerable<TermTable> tables, KeyValueStore? store, MachineTranslator? translator)
    {
        foreach (var table in tables) _tables[table.Code] = table;
        _store = store;
        _translator = translator;
        var remembered = store?.GetString(LanguageKey, "") ?? "";
        CurrentLanguageCode = remembered.Length > 0 ? remembered : DefaultCode;
        CurrentLanguage = _tables.TryGetValue(CurrentLanguageCode, out var current) ? current.Name : CurrentLanguageCode;
    }

    /// <summary>The interface language's code, such as "en-US".</summary>
    public string CurrentLanguageCode { get; private set; }

    /// <summary>The interface language's name, such as "English (United States)".</summary>
    public string CurrentLanguage { get; private set; }

    /// <summary>The languages that have a term table.</summary>
    public IEnumerable<TermTable> Languages => _tables.Values;

    /// <summary>Raised after the language changes (or is set again with force).</summary>
    public event Action? LanguageChanged;

    /// <summary>Sets the interface language; with <paramref name="remember"/> the code is kept in the store.
    /// Setting the current language again changes nothing unless <paramref name="force"/> is true.</summary>
    public void SetLanguageAndCode(string name, string code, bool remember = true, bool force = false)
    {
        if (remember) _store?.SetString(LanguageKey, code);
        if (code == CurrentLanguageCode && name == CurrentLanguage && !force) return;
        CurrentLanguageCode = code;
        CurrentLanguage = name;
        LanguageChanged?.Invoke();
    }

    /// <summary>The term's text in the current language, the term itself when the table lacks it; in its stored
    /// (logical) order, which the text layout turns for drawing. No line length limit, no parameters filled in.</summary>
    public string GetTranslation(string term)
    {
        var text = _tables.TryGetValue(CurrentLanguageCode, out var table) && table.Terms.TryGetValue(term, out var found)
            ? found
            : term;
        return text;
    }

    /// <summary>Adds a text to a batch: its entry gets <paramref name="targetCode"/> among its targets.</summary>
    public static void AddToBatch(string? text, string sourceCode, string targetCode, TranslationBatch batch) =>
        batch.Add(text, sourceCode, targetCode);

    /// <summary>The translation of a text in a completed batch; see <see cref="TranslationBatch.LookUp"/>.</summary>
    public static string? LookUp(string? text, string languageCode, TranslationBatch batch) =>
        batch.LookUp(text, languageCode);

    /// <summary>Translates every entry of the batch online and then calls <paramref name="completion"/> once, on
    /// the frame loop's thread, with the batch and an error text (empty when all went well). Without a
    /// configured service it completes at once with an error. The service is always asked by POST.</summary>
    public void RunBatch(TranslationBatch batch, Action<TranslationBatch, string> completion, bool usePost = true)
    {
        if (_translator is not { IsConfigured: true })
        {
            completion(batch, "no machine translation service is configured");
            return;
        }
        new BatchRun(batch, _translator, completion).Start();
    }
}
