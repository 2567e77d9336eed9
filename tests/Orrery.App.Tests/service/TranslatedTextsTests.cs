/*
 * Exercises TranslatedTexts, which collects texts for labels and writes them when Show is called.
 * In en-US the labels are filled at once; in the other languages tried here one batch goes to the
 * translation service and the labels change when the answer is delivered. The constructor scripts
 * that service and gives the three labels a known starting text. A typical test sets the language,
 * builds and shows the batch, calls Deliver and then reads the labels.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Service;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Service;

public sealed class TranslatedTextsTests : IDisposable
{
    private readonly AppHarness _app = new(translationUrl: "https://translate.test");
    private readonly Label _a = new(), _b = new(), _c = new();

    public TranslatedTextsTests()
    {
        // The scripted service prefixes each text with its target language.
        _app.Http.When(r => r.Url == "https://translate.test/translate", r =>
        {
            var body = JObject.Parse(r.BodyText);
            var target = (string)body["target"]!;
            // One output per input, in the same order, so a label can be matched with its
            // translation by position. For target "es", "One." comes back as "es:One.".
            var texts = body["q"]!.Select(t => target + ":" + (string)t!);
            return ScriptedAnswer.Text(new JObject { ["translatedText"] = new JArray(texts) }.ToString());
        });
        foreach (var label in new[] { _a, _b, _c }) new Node("L").AddComponent(label);
        // A visible marker rather than nothing, so the tests can tell an untouched label from one
        // that was deliberately emptied.
        _a.Text = _b.Text = _c.Text = "before";
    }

    public void Dispose() => _app.Dispose();

    private void SetLanguage(string code) => _app.Localization.SetLanguageAndCode(code, code);

    private IReadOnlyList<RecordedRequest> TranslationRequests =>
        _app.Http.Requests.Where(r => r.Url.Contains("translate.test")).ToList();

    [Fact]
    public void In_en_US_every_variant_writes_directly_and_nothing_is_translated()
    {
        // A null text empties its label, and each paragraph is followed by a blank line, the last
        // one included.
        new TranslatedTexts(_app.Localization).Text(_a, "Today.").Text(_b, null).Paragraphs(_c, ["One.", "Two."]).Show();
        Assert.Equal(("Today.", "", "One.\n\nTwo.\n\n"), (_a.Text, _b.Text, _c.Text));
        _app.Deliver();
        Assert.Empty(TranslationRequests);
    }

    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("en-GB", "en")]
    [InlineData("de", "de")]
    public void Another_language_sends_one_batch_and_writes_on_completion(string code, string serviceCode)
    {
        // The service gets the bare language, "es" for es-ES. British English is still sent for
        // translation, with target "en"; it does not take the direct path of en-US.
        SetLanguage(code);
        new TranslatedTexts(_app.Localization).Text(_a, "Health.").Text(_b, "Luck.").Paragraphs(_c, ["One.", "Two.", "Three."]).Show();
        // Show alone must not touch the label: the old text stays until the answer is delivered.
        Assert.Equal("before", _a.Text);
        _app.Deliver();
        var request = Assert.Single(TranslationRequests);
        // Entries follow the order of the calls, and each paragraph is an entry of its own, which
        // makes five for three labels.
        Assert.Equal(["Health.", "Luck.", "One.", "Two.", "Three."], JObject.Parse(request.BodyText)["q"]!.Select(t => (string)t!));
        Assert.Equal(serviceCode + ":Health.", _a.Text);
        Assert.Equal(serviceCode + ":Luck.", _b.Text);
        Assert.Equal($"{serviceCode}:One.\n\n{serviceCode}:Two.\n\n{serviceCode}:Three.\n\n", _c.Text);
    }

    [Fact]
    public void Equal_texts_share_one_entry_and_empty_texts_are_not_sent()
    {
        SetLanguage("es-ES");
        new TranslatedTexts(_app.Localization).Text(_a, "Same.").Text(_b, "Same.").Text(_c, "").Show();
        _app.Deliver();
        // Two labels ask for "Same." but the batch holds it once, and the single answer is written
        // to both.
        Assert.Equal(["Same."], JObject.Parse(Assert.Single(TranslationRequests).BodyText)["q"]!.Select(t => (string)t!));
        Assert.Equal(("es:Same.", "es:Same.", ""), (_a.Text, _b.Text, _c.Text));
    }

    [Fact]
    public void A_language_change_before_completion_leaves_the_labels_empty()
    {
        SetLanguage("es-ES");
        new TranslatedTexts(_app.Localization).Text(_a, "Health.").Show();
        // The language changes while the Spanish request is still open. The label then ends up
        // empty, showing neither the Spanish answer nor the old text.
        SetLanguage("de");
        _app.Deliver();
        Assert.Equal("", _a.Text);
    }

    [Fact]
    public void Without_a_completion_the_labels_keep_what_they_showed()
    {
        // A second platform whose translation service never answers.
        var held = new AppHarness(translationUrl: "https://held.test");
        try
        {
            held.Localization.SetLanguageAndCode("es-ES", "es-ES");
            new TranslatedTexts(held.Localization).Text(_a, "Health.").Show();
            // Frames pass without an answer, so the completion that would write the label does not
            // come.
            held.Host.Step(3);
            Assert.Equal("before", _a.Text);
        }
        finally
        {
            held.Dispose();
        }
    }

    [Fact]
    public void Term_lookups_come_from_the_shipped_tables()
    {
        Assert.Equal("January", _app.Services.Term("Months/January"));
        SetLanguage("es-ES");
        // Read straight after the language change with no Deliver between, so the term is
        // available at once, without a translation request.
        Assert.Equal("Enero", _app.Services.Term("Months/January"));
        Assert.Equal("Descargando datos", _app.Services.Term("Downloading data"));
    }
}
