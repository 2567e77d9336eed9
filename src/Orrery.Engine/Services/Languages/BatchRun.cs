/*
 * Sends a batch's texts to the translator, grouped so that each language pair costs one request.
 * Start counts the groups and sends them; Finish stores each answer in its entries and calls the
 * completion when the count reaches zero. The count has no lock because answers arrive on the
 * frame loop's thread.
 */
namespace Orrery.Engine.Services.Languages;

/// <summary>One run of a batch: a request per source and target language pair, then one completion.</summary>
internal sealed class BatchRun
{
    private readonly TranslationBatch _batch;
    private readonly MachineTranslator _translator;
    private readonly Action<TranslationBatch, string> _completion;
    private int _outstanding;
    private string _error = "";

    public BatchRun(TranslationBatch batch, MachineTranslator translator, Action<TranslationBatch, string> completion)
    {
        _batch = batch;
        _translator = translator;
        _completion = completion;
    }

    public void Start()
    {
        // Text A from en to de and fr, with text B from en to de, gives two groups: en-de with A
        // and B, en-fr with A.
        var groups = _batch.Entries
            .SelectMany(entry => entry.Targets.Select(target => (entry, target)))
            .GroupBy(pair => (pair.entry.SourceCode, pair.target))
            .Select(group => (group.Key, Entries: group.Select(pair => pair.entry).ToList()))
            .ToList();
        if (groups.Count == 0)
        {
            _completion(_batch, "");
            return;
        }
        // Set in full before sending, since a translator may answer at once and a partial count
        // would complete early.
        _outstanding = groups.Count;
        foreach (var (key, entries) in groups)
        {
            var texts = entries.Select(e => e.SourceText).ToList();
            _translator.Translate(texts, key.SourceCode, key.target, (results, error) => Finish(entries, key.target, results, error));
        }
    }

    private void Finish(List<TranslationEntry> entries, string target, IReadOnlyList<string>? results, string error)
    {
        // Results pair with entries by position; the translator passes a list only when its length
        // equals the number of texts sent.
        if (results is not null)
            for (var i = 0; i < entries.Count; i++) entries[i].SetResult(target, results[i]);
        else if (_error.Length == 0) _error = error;
        if (--_outstanding == 0) _completion(_batch, _error);
    }
}
