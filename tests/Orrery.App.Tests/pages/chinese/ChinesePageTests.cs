using Orrery.App.Tests.Pages.Shared;
using Orrery.App.Pages.Chinese;

namespace Orrery.App.Tests.Pages.Chinese;

/// The Chinese horoscope page through the test host: the form's Next, the two requests, the answers
/// written as they are in US English and through one translation batch each in another language.
public sealed class ChinesePageTests : IDisposable
{
    private const string Waiting = "Downloading data";
    private readonly ChinesePageFixture _f = new();

    public ChinesePageTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    private ChineseHoroscopesManager Page => _f.Page;

    [Fact]
    public void The_form_covers_the_page_on_opening_and_Next_sends_the_two_requests()
    {
        Assert.True(Page.birthDetailForm!.Node.IsShownInTree);
        Assert.False(_f.Back.IsShownInTree);
        _f.Next(20, 1, 1990);
        var requests = _f.ServiceRequests;
        Assert.Equal(
            [("POST", "https://astro.test" + ChinesePageFixture.ZodiacPath), ("POST", "https://astro.test" + ChinesePageFixture.ForecastPath)],
            requests.Select(r => (r.Method, r.Url)));
        Assert.All(requests, r => Assert.Equal("""{"day":"20","month":"1","year":"1990"}""", r.BodyText));
        Assert.All(requests, r => Assert.StartsWith("Basic ", r.Headers["Authorization"]));
        Assert.False(Page.birthDetailForm.Node.IsShownInTree);
        Assert.True(_f.Back.IsShownInTree);
        Assert.Equal((20, 1, 1990), (Page.day, Page.month, Page.year));
        Assert.All(_f.Texts, t => Assert.Equal(Waiting, t));
        Assert.Equal("Born on 20 January 1990", Page.birthDateText!.Text);
    }

    [Fact]
    public void In_en_US_each_answer_fills_its_labels_and_paragraphs_end_with_a_blank_line()
    {
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Snake", "P", "Q"));
        Assert.Equal(["Snake", "Yin", "Earth", "9 am to 11 am", "Ox, Rooster", "Pig", "Red, yellow and black", "Wise, intuitive, elegant",
            "Jealous, suspicious", "P\n\nQ\n\n", Waiting, Waiting, Waiting], _f.Texts);
        Assert.Equal(1, Page.apiCallCount);
        Assert.Same(ChineseEmblems.Emblem(5), Page.emblemImage!.Picture);
        Assert.True(Page.emblemImage.Node.IsShownInTree);

        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Snake", 2026, "P", "Q"));
        Assert.Equal(("Snake", "2026", "P\n\nQ\n\n"), (Page.txtForecastZodiacSign!.Text, Page.txtForecastYear!.Text, Page.txtForecast!.Text));
        Assert.Equal(2, Page.apiCallCount);
        Assert.Empty(_f.TranslationRequests);
    }

    [Theory]                                  // language, the two rows' values as the card shows them
    [InlineData("en-US", "Earth", "Fire")]
    [InlineData("es-ES", "es:Earth", "Fuego")]
    public void The_card_names_the_birth_years_element_apart_from_the_animals_fixed_one(string language, string yearElement,
        string fixedElement)
    {
        _f.SetLanguage(language);
        _f.Next(1, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Snake"));
        _f.Translate();
        Assert.Equal(yearElement, Page.txtElement!.Text);
        Assert.Equal(fixedElement, Page.txtFixedElement!.Text);
        Assert.Equal("Year element", Caption(Page.txtElement));
        Assert.Equal("Fixed element", Caption(Page.txtFixedElement));
    }

    private static string Caption(Orrery.Engine.Ui.Label value) =>
        value.Node.Parent!.Find("Caption")!.GetComponent<Orrery.Engine.Ui.Label>()!.Text;

    [Fact]
    public void In_another_language_the_year_shows_at_once_and_the_rest_waits_for_the_translation()
    {
        _f.SetLanguage("es-ES");
        _f.Next(20, 1, 1990);
        Assert.All(_f.Texts, t => Assert.Equal("Descargando datos", t));
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Snake", 2026, "P", "Q"));
        Assert.Equal(("Descargando datos", "2026", "Descargando datos"),
            (Page.txtForecastZodiacSign!.Text, Page.txtForecastYear!.Text, Page.txtForecast!.Text));
        Assert.Equal(1, Page.apiCallCount);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Snake", "P", "Q"));
        Assert.Equal(2, Page.apiCallCount);
        Assert.Equal("Descargando datos", Page.txtZodiacSign!.Text);

        var batches = _f.TranslationRequests.Select(r => Newtonsoft.Json.Linq.JObject.Parse(r.BodyText)["q"]!.Select(t => (string)t!)).ToList();
        Assert.Equal([["Snake", "P", "Q"], ["Snake", "Yin", "Earth", "9 am to 11 am", "Ox, Rooster", "Pig", "Red, yellow and black",
            "Wise, intuitive, elegant", "Jealous, suspicious", "P", "Q"]], batches);
        _f.Translate();
        Assert.Equal(["es:Snake", "es:Yin", "es:Earth", "es:9 am to 11 am", "es:Ox, Rooster", "es:Pig", "es:Red, yellow and black",
            "es:Wise, intuitive, elegant", "es:Jealous, suspicious", "es:P\n\nes:Q\n\n", "es:Snake", "2026", "es:P\n\nes:Q\n\n"], _f.Texts);
        Assert.Same(ChineseEmblems.Emblem(5), Page.emblemImage!.Picture);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    public void The_same_date_is_not_asked_again_once_both_answers_were_shown(string language)
    {
        _f.SetLanguage(language);
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac());
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast());
        _f.Translate();
        var shown = _f.Texts;
        _f.Next(20, 1, 1990);
        _f.App.Deliver();
        Assert.Equal(2, _f.ServiceRequests.Count);
        Assert.Equal(shown, _f.Texts);
        Assert.False(Page.birthDetailForm!.Node.IsShownInTree);

        _f.Next(21, 1, 1990);
        Assert.Equal(4, _f.ServiceRequests.Count);
        Assert.Equal(0, Page.apiCallCount);
    }

    [Fact]
    public void The_same_date_after_one_answer_went_missing_resets_all_thirteen_labels_and_asks_again()
    {
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac());
        _f.Answer(ChinesePageFixture.ForecastPath, "{}", status: 500);
        Assert.True(FailureLines.IsShown(Page.txtForecast));
        Assert.Equal(1, Page.apiCallCount);

        _f.Next(20, 1, 1990);
        Assert.Equal(4, _f.ServiceRequests.Count);
        Assert.All(_f.Texts, t => Assert.Equal(Waiting, t));
        Assert.Equal(0, Page.apiCallCount);
        Assert.False(Page.emblemImage!.Node.IsShownSelf);
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_not_counted_and_its_block_shows_the_failure_line_until_try_again_fills_it()
    {
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, "not json");
        _f.Answer(ChinesePageFixture.ForecastPath, """{"forecast_year":"soon"}""");
        _f.Host.Step();
        Assert.Equal(0, Page.apiCallCount);
        Assert.True(FailureLines.IsShown(Page.txtZodiacReport));
        Assert.True(FailureLines.IsShown(Page.txtForecast));
        Assert.DoesNotContain(Waiting, _f.Texts);

        FailureLines.PressTryAgain(_f.Host, Page.txtForecast!);
        Assert.Equal(3, _f.ServiceRequests.Count);
        Assert.Equal(Waiting, Page.txtForecast!.Text);
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Horse", 2026));
        Assert.False(FailureLines.IsShown(Page.txtForecast));
        Assert.Equal(1, Page.apiCallCount);
        Assert.True(FailureLines.IsShown(Page.txtZodiacReport));
    }

    [Fact]
    public void A_late_answer_or_translation_for_an_earlier_date_never_overwrites_the_current_one()
    {
        _f.SetLanguage("es-ES");
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Snake"));
        _f.Next(30, 1, 1990);
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Snake", 2026), newest: false);
        _f.Translate();
        Assert.All(_f.Texts, t => Assert.Equal("Descargando datos", t));
        Assert.Equal(0, Page.apiCallCount);

        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Horse"));
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Horse", 2026));
        _f.Translate();
        Assert.Equal(("es:Horse", "es:Horse", 2), (Page.txtZodiacSign!.Text, Page.txtForecastZodiacSign!.Text, Page.apiCallCount));
        Assert.Same(ChineseEmblems.Emblem(6), Page.emblemImage!.Picture);
    }

    [Fact]
    public void The_back_button_brings_the_form_back_and_reopening_keeps_the_blocks()
    {
        _f.Next(20, 1, 1990);
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac());
        _f.Host.Click(_f.Back.ToString());
        Assert.True(Page.birthDetailForm!.Node.IsShownInTree);
        _f.Root.Hide();
        _f.Open();
        Assert.True(Page.birthDetailForm.Node.IsShownInTree);
        Assert.False(_f.Back.IsShownInTree);
        Assert.Equal("Snake", Page.txtZodiacSign!.Text);
        Assert.Equal(1f, Page.scrollViewRect!.NormalizedPosition);
    }
}
