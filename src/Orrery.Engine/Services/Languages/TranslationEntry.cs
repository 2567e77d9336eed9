namespace Orrery.Engine.Services.Languages;

/// <summary>One source text of a batch: its language, the languages wanted and, after the batch has
/// run, one result per target that the service translated.</summary>
public sealed class TranslationEntry
{
    private readonly List<string> _targets = [];
    private readonly Dictionary<string, string> _results = new(StringComparer.Ordinal);

    internal TranslationEntry(string sourceText, string sourceCode)
    {
        SourceText = sourceText;
        SourceCode = sourceCode;
    }

    /// <summary>The text to translate.</summary>
    public string SourceText { get; }

    /// <summary>The language code the text is written in.</summary>
    public string SourceCode { get; }

    /// <summary>Target language codes in the order first asked for; each appears once.</summary>
    public IReadOnlyList<string> Targets => _targets;

    /// <summary>Translations by target code; empty until the batch has run.</summary>
    public IReadOnlyDictionary<string, string> Results => _results;

    internal void AddTarget(string code)
    {
        if (!_targets.Contains(code)) _targets.Add(code);
    }

    internal void SetResult(string code, string text) => _results[code] = text;

    /// <summary>The result for the first target that has one, or null.</summary>
    internal string? FirstResult() =>
        _targets.Select(t => _results.GetValueOrDefault(t)).FirstOrDefault(r => r is not null);
}
