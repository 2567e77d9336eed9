using System.Text;
using Orrery.App.Core;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Ui;

namespace Orrery.App.Service;

/// Writes English service texts into labels: as they are in "en-US", otherwise through one
/// machine-translation batch into the current language, written when the batch completes.
/// Collect the parts of one answer, then call <see cref="Show"/>. Without a localization package (a scene that has
/// none) the texts are written as they are.
internal sealed class TranslatedTexts(Localization? localization)
{
    public const string English = "en-US";
    public const string SourceCode = "en";
    public const string ParagraphSeparator = "\n\n";

    private readonly List<Part> _parts = [];

    /// One text into one label (single text, or one member of a text group).
    public TranslatedTexts Text(Label label, string? text) => Text(t => label.Text = t, text);

    public TranslatedTexts Text(Action<string> write, string? text)
    {
        _parts.Add(new Part(write, [text ?? ""], IsParagraphs: false));
        return this;
    }

    /// Paragraphs into one label, each followed by two line breaks, the last one too.
    public TranslatedTexts Paragraphs(Label label, IEnumerable<string?>? paragraphs) =>
        Paragraphs(t => label.Text = t, paragraphs);

    public TranslatedTexts Paragraphs(Action<string> write, IEnumerable<string?>? paragraphs)
    {
        _parts.Add(new Part(write, (paragraphs ?? []).Select(p => p ?? "").ToArray(), IsParagraphs: true));
        return this;
    }

    public void Show()
    {
        var code = localization?.CurrentLanguageCode ?? English;
        if (localization is null || code == English)
        {
            foreach (var part in _parts) part.Write(part.Join(t => t));
            return;
        }
        var batch = new TranslationBatch();
        foreach (var part in _parts)
            foreach (var text in part.Texts)
                Localization.AddToBatch(text, SourceCode, code, batch);
        var parts = _parts.ToArray();
        localization.RunBatch(batch, (done, _) => WriteTranslations(localization, parts, done));
    }

    // The error text is not looked at: a text without a result leaves its label empty.
    private static void WriteTranslations(Localization localization, Part[] parts, TranslationBatch batch)
    {
        foreach (var part in parts)
        {
            var code = localization.CurrentLanguageCode;
            part.Write(part.Join(t => Localization.LookUp(t, code, batch) ?? ""));
        }
    }

    private sealed record Part(Action<string> Write, string[] Texts, bool IsParagraphs)
    {
        public string Join(Func<string, string> each)
        {
            if (!IsParagraphs) return each(Texts[0]);
            var text = new StringBuilder();
            foreach (var paragraph in Texts) text.Append(each(paragraph)).Append(ParagraphSeparator);
            return text.ToString();
        }
    }
}
