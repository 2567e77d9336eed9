/*
 * Follows a batch of texts from collection through the translation service to lookup. AddToBatch
 * gathers texts, RunBatch posts them through MachineTranslator and WebClient, and LookUp reads the
 * results back from the same batch. No network is used: ScriptedHttp holds the requests until a
 * test answers them, and MainQueue holds the callbacks until Drain. So a test answers, calls
 * Settle, then Drain, and only then checks the outcome.
 */
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Testing;
using Orrery.Engine.Tests.Services.Web;

namespace Orrery.Engine.Tests.Services.Languages;

public sealed class TranslationBatchTests : IDisposable
{
    /// <summary>
    /// The trailing slash is part of the setup: the request must still go to /translate with a
    /// single slash.
    /// </summary>
    private const string Service = "https://translate.test/";
    private readonly MainQueue _main = new();
    private readonly ScriptedHttp _http = new();
    private readonly WebClient _web;

    public TranslationBatchTests() => _web = new WebClient(_main.Post, _http, _http.Activity);

    public void Dispose() => _web.Dispose();

    /// <summary>
    /// No tables and no store are given, so translations can come only from the service.
    /// </summary>
    private Localization WithService(string? url = Service) => new([], null, new MachineTranslator(_web, url));

    [Fact]
    public void Equal_texts_share_one_entry_targets_are_added_once_and_empty_texts_never()
    {
        var batch = new TranslationBatch();
        Localization.AddToBatch("Rest today.", "en", "de", batch);
        Localization.AddToBatch("Rest today.", "en", "de", batch);
        Localization.AddToBatch("Rest today.", "en", "fr", batch);
        Localization.AddToBatch("", "en", "de", batch);
        Localization.AddToBatch(null, "en", "de", batch);

        var entry = Assert.Single(batch.Entries);
        Assert.Equal(["de", "fr"], entry.Targets);
        Assert.Equal("en", entry.SourceCode);
    }

    [Fact]
    public void Running_a_batch_posts_the_texts_as_a_list_and_fills_the_results()
    {
        var batch = new TranslationBatch();
        // Three adds give two texts, as the second "Health" joins the first entry. The region is
        // cut from the code for the service, so "de-DE" is sent as "de", while lookups below still
        // use "de-DE".
        foreach (var text in new[] { "Health", "Luck", "Health" }) Localization.AddToBatch(text, "en", "de-DE", batch);
        string? error = null;
        WithService().RunBatch(batch, (b, e) => error = e);

        var request = Assert.Single(_http.Pending);
        Assert.Equal(("POST", "https://translate.test/translate"), (request.Method, request.Url));
        Assert.Equal("""{"q":["Health","Luck"],"source":"en","target":"de","format":"text"}""", request.BodyText);
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        _http.Answer(request, """{"translatedText":["Gesundheit","Glück"]}""");
        _http.Settle();
        // The answer has arrived, but the completion is still waiting in the main queue and must
        // not run before Drain.
        Assert.Null(error);
        _main.Drain();

        // Success is reported as an empty string, not null, so a null here would mean that the
        // callback did not run.
        Assert.Equal("", error);
        Assert.Equal("Gesundheit", Localization.LookUp("Health", "de-DE", batch));
        Assert.Equal("Glück", Localization.LookUp("Luck", "de-DE", batch));
    }

    [Fact]
    public void Look_up_gives_nothing_for_unknown_texts_untranslated_entries_and_other_languages()
    {
        var batch = new TranslationBatch();
        Localization.AddToBatch("Love", "en", "de", batch);
        // The entry exists but holds no translation yet, and that gives null just like an unknown
        // text.
        Assert.Null(Localization.LookUp("Love", "de", batch));

        WithService().RunBatch(batch, (_, _) => { });
        _http.Answer(_http.Pending[0], """{"translatedText":["Liebe"]}""");
        _http.Settle();
        _main.Drain();

        Assert.Equal("Liebe", Localization.LookUp("Love", "de", batch));
        // An empty language code still finds the translation, here the entry's single one.
        Assert.Equal("Liebe", Localization.LookUp("Love", "", batch));
        Assert.Null(Localization.LookUp("Love", "fr", batch));
        Assert.Null(Localization.LookUp("Career", "de", batch));
    }

    [Fact]
    public void Each_target_language_gets_its_own_request_and_one_completion_follows_all()
    {
        var batch = new TranslationBatch();
        Localization.AddToBatch("Luck", "en", "de", batch);
        Localization.AddToBatch("Luck", "en", "fr", batch);
        var completions = 0;
        WithService().RunBatch(batch, (_, _) => completions++);

        Assert.Equal(2, _http.Pending.Count);
        // French is answered first although it was added second, so completion cannot depend on
        // the order of answers.
        _http.Answer(_http.Pending.Single(r => r.BodyText.Contains("\"fr\"")), """{"translatedText":["Chance"]}""");
        _http.Settle();
        _main.Drain();
        // One of two requests is still open, so the batch must not complete yet.
        Assert.Equal(0, completions);
        _http.Answer(_http.Pending.Single(), """{"translatedText":["Glück"]}""");
        _http.Settle();
        _main.Drain();

        Assert.Equal(1, completions);
        Assert.Equal("Chance", Localization.LookUp("Luck", "fr", batch));
        Assert.Equal("Glück", Localization.LookUp("Luck", "de", batch));
    }

    /// <summary>
    /// The rows fail at different stages: an HTTP error status, a count that does not match the
    /// texts sent, JSON without the expected key, and a body that is not JSON. Results from a
    /// mismatched count are dropped whole, since texts and translations are paired by position.
    /// </summary>
    [Theory]
    [InlineData(500, """{"error":"down"}""", "HTTP/1.1 500")]
    [InlineData(200, """{"translatedText":["one","two"]}""", "2 translations for 1 texts")]
    [InlineData(200, """{"other":1}""", "translatedText")]
    [InlineData(200, "<html>", "not JSON")]
    public void A_failed_service_call_completes_with_an_error_and_no_results(int status, string body, string errorPart)
    {
        var batch = new TranslationBatch();
        Localization.AddToBatch("Luck", "en", "de", batch);
        string? error = null;
        WithService().RunBatch(batch, (_, e) => error = e);
        _http.Answer(_http.Pending[0], body, status);
        _http.Settle();
        _main.Drain();

        Assert.Contains(errorPart, error);
        Assert.Null(Localization.LookUp("Luck", "de", batch));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_service_address_the_batch_completes_at_once_with_an_error(string? url)
    {
        var batch = new TranslationBatch();
        Localization.AddToBatch("Luck", "en", "de", batch);
        string? error = null;
        WithService(url).RunBatch(batch, (_, e) => error = e);

        // There is no Settle or Drain before this check, so RunBatch itself must have called back.
        Assert.False(string.IsNullOrEmpty(error));
        Assert.Empty(_http.Requests);
        Assert.Null(Localization.LookUp("Luck", "de", batch));
    }
}
