namespace Orrery.Engine.Services.Languages;

/// <summary>Texts to translate together, keyed by source text: equal texts share one entry.</summary>
public sealed class TranslationBatch
{
    private readonly Dictionary<string, TranslationEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<TranslationEntry> _order = [];

    /// <summary>Entries in the order their texts were first added.</summary>
    public IReadOnlyList<TranslationEntry> Entries => _order;

    /// <summary>The entry for a source text, or null.</summary>
    public TranslationEntry? Find(string? sourceText) =>
        sourceText is not null && _entries.TryGetValue(sourceText, out var entry) ? entry : null;

    /// <summary>Makes sure the text has an entry with <paramref name="targetCode"/> among its targets.
    /// Empty or absent texts are never added.</summary>
    public void Add(string? sourceText, string sourceCode, string targetCode)
    {
        if (string.IsNullOrEmpty(sourceText)) return;
        if (!_entries.TryGetValue(sourceText, out var entry))
        {
            entry = new TranslationEntry(sourceText, sourceCode);
            _entries.Add(sourceText, entry);
            _order.Add(entry);
        }
        entry.AddTarget(targetCode);
    }

    /// <summary>The translation of <paramref name="sourceText"/> into <paramref name="languageCode"/>; null when
    /// there is no entry, it holds no results, or the language is not among its targets. An empty code
    /// gives the entry's first result.</summary>
    public string? LookUp(string? sourceText, string languageCode)
    {
        var entry = Find(sourceText);
        if (entry is null || entry.Results.Count == 0) return null;
        if (string.IsNullOrEmpty(languageCode)) return entry.FirstResult();
        return entry.Targets.Contains(languageCode) ? entry.Results.GetValueOrDefault(languageCode) : null;
    }
}
