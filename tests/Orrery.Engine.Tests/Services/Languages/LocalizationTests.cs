/*
 * Tests term lookup, the choice of language and its memory across restarts, and the right-to-left
 * check. The constructor writes small term tables into a temporary folder, which Localization
 * loads. Tests about remembering also pass a key-value store kept below that folder; the others
 * pass null and so remember nothing. Store() imitates a restart by flushing the previous store
 * before it opens a new one on the same files.
 */
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;

namespace Orrery.Engine.Tests.Services.Languages;

public sealed class LocalizationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("orrery-terms-").FullName;

    public LocalizationTests()
    {
        // The German table lacks About Me on purpose, to test a term missing from the current
        // language, and broken.json is there to be skipped.
        File.WriteAllText(Path.Combine(_folder, "en-US.json"),
            """{"code":"en-US","name":"English (United States)","terms":{"Loading":"Loading","About Me":"About Me"}}""");
        File.WriteAllText(Path.Combine(_folder, "de.json"),
            """{"code":"de","name":"German","terms":{"Loading":"Wird geladen"}}""");
        File.WriteAllText(Path.Combine(_folder, "ar.json"),
            """{"code":"ar","name":"Arabic","terms":{"Loading":"abc 123 (x)"}}""");
        File.WriteAllText(Path.Combine(_folder, "broken.json"), "{ not json");
    }

    /// <summary>
    /// The store opened last. It is flushed before the next one opens, so that one sees its values,
    /// and before the folder is deleted, so no write is still waiting then.
    /// </summary>
    private KeyValueStore? _lastStore;

    public void Dispose()
    {
        _lastStore?.Flush();
        Directory.Delete(_folder, recursive: true);
    }

    // The store as after a restart: the one opened before has written its changes.
    private KeyValueStore Store()
    {
        _lastStore?.Flush();
        return _lastStore = new KeyValueStore(Path.Combine(_folder, "store"));
    }

    /// <summary>
    /// German has no About Me and French has no table, so both rows give the English text. A term
    /// found in no table comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Loading", "Loading")]
    [InlineData("de", "Loading", "Wird geladen")]
    [InlineData("de", "About Me", "About Me")]
    [InlineData("fr", "Loading", "Loading")]
    [InlineData("en-US", "No such term", "No such term")]
    [InlineData("ar", "Loading", "abc 123 (x)")]      // stored order: the layout orders it for drawing
    public void Terms_come_from_the_current_table_or_stay_as_they_are(string code, string term, string expected)
    {
        var localization = new Localization(_folder, null, null);
        // The code is passed as the language name too. No table is named "de", so the German row
        // shows that the code picks the table.
        localization.SetLanguageAndCode(code, code);
        Assert.Equal(expected, localization.GetTranslation(term));
    }

    [Fact]
    public void The_language_starts_as_en_US_and_a_remembered_choice_survives_a_restart()
    {
        var first = new Localization(_folder, Store(), null);
        Assert.Equal(("en-US", "English (United States)"), (first.CurrentLanguageCode, first.CurrentLanguage));

        first.SetLanguageAndCode("German", "de");
        // Nothing is handed over in memory: the choice reaches the second instance through the
        // store's file.
        var second = new Localization(_folder, Store(), null);
        Assert.Equal(("de", "German"), (second.CurrentLanguageCode, second.CurrentLanguage));

        // With remember off the switch holds for this instance only, so the next one still starts
        // in German.
        second.SetLanguageAndCode("French", "fr", remember: false);
        Assert.Equal("de", new Localization(_folder, Store(), null).CurrentLanguageCode);
    }

    [Fact]
    public void Setting_the_current_language_again_raises_no_change_unless_forced()
    {
        var localization = new Localization(_folder, null, null);
        var changes = 0;
        localization.LanguageChanged += () => changes++;

        localization.SetLanguageAndCode("English (United States)", "en-US");
        Assert.Equal(0, changes);
        localization.SetLanguageAndCode("English (United States)", "en-US", force: true);
        localization.SetLanguageAndCode("German", "de");
        // The forced call counts although the language stays the same, and the real change to
        // German makes two.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_broken_table_is_skipped_and_the_others_load()
    {
        var codes = new Localization(_folder, null, null).Languages.Select(t => t.Code).Order();
        Assert.Equal(["ar", "de", "en-US"], codes);
    }

    /// <summary>
    /// Only the part before the separator decides, and both "-" and "_" separate. An empty code
    /// counts as left to right.
    /// </summary>
    [Theory]
    [InlineData("ar", true)]
    [InlineData("he-IL", true)]
    [InlineData("fa_IR", true)]
    [InlineData("en-US", false)]
    [InlineData("", false)]
    public void Right_to_left_languages_are_known_by_their_primary_subtag(string code, bool expected) =>
        Assert.Equal(expected, RightToLeftText.IsRightToLeft(code));
}
