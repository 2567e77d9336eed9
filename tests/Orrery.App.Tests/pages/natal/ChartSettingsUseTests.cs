/*
 * Follows the chart settings from the user's record into the request bodies, and the house system
 * from the answer back onto the page. Each test edits the ordinary table answer as JSON, serves it
 * for the tables' path and leaves the other paths to NatalAnswers.ByPath. What the page says of
 * the houses comes from the answer, not from the setting that was sent.
 */
using Newtonsoft.Json.Linq;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Pages.Natal;

namespace Orrery.App.Tests.Pages.Natal;

/// The chart settings on the natal page: what the requests carry, when a changed setting asks again, and what the
/// page says of the houses the answer names.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartSettingsUseTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public ChartSettingsUseTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a house system both members are left out, as in an answer that does not say which
    /// houses it used; isPolarFallback then has no effect.
    /// </summary>
    private static string Western(string? houseSystem, bool isPolarFallback = false)
    {
        var answer = JObject.Parse(NatalAnswers.Western());
        if (houseSystem is not null)
        {
            answer["house_system"] = houseSystem;
            answer["polar_fallback"] = isPolarFallback;
        }
        return answer.ToString();
    }

    [Fact]
    public void A_changed_setting_asks_for_the_whole_chart_again_with_the_new_members_and_redraws_it()
    {
        _f.Next();
        _f.AnswerAll(path => path == "/v1/western_horoscope" ? Western("placidus") : NatalAnswers.ByPath(path));
        Assert.Equal("Houses \u00B7 Placidus", Page.HousesTitle!.Text);
        // Requests are counted from here, so that only those caused by the changed settings are
        // compared below.
        var before = _f.ChartRequests.Count;

        var settings = _f.App.User.Chart;
        (settings.HouseSystem, settings.Orbs, settings.HasMinorAspects, settings.HasLilith) = (HouseSystemChoice.WholeSign, OrbChoice.Tight, true, true);
        // The birth details are the same as before, so the settings alone must make the page ask
        // again.
        _f.Next();

        var again = _f.ChartRequests.Skip(before).ToList();
        // All six operations are asked again in the usual order, not just the tables.
        Assert.Equal(NatalPageFixture.Paths, again.Select(r => new Uri(r.Url).AbsolutePath));
        Assert.All(again, r =>
        {
            var body = JObject.Parse(r.BodyText);
            // The two switches travel as the lower-case strings "true" and "false", like the other
            // members of the body.
            Assert.Equal(("whole_sign", "tight", "true", "true"),
                ((string?)body["house_system"], (string?)body["orbs"], (string?)body["minor_aspects"], (string?)body["lilith"]));
        });
        // The old system's name leaves the title while the new answer is awaited, so the page
        // never names houses it is no longer showing.
        Assert.Equal("Houses", Page.HousesTitle.Text);
        Assert.Equal(NatalChartManager.DownloadingData, Page.txtHouseCuspDetailsMessage!.Text);
        _f.AnswerAll(path => path == "/v1/western_horoscope" ? Western("whole_sign") : NatalAnswers.ByPath(path));
        Assert.Equal("Houses \u00B7 Whole Sign", Page.HousesTitle.Text);
        // The line below the title is empty when the answer names a known system and reports no
        // polar fallback.
        Assert.Equal("", Page.HouseSystemLine!.Text);
        Assert.True(Page.gameObjectHouseCuspDetailContainer!.IsShownInTree);

        var count = _f.ChartRequests.Count;
        _f.Next();
        Assert.Equal(count, _f.ChartRequests.Count);   // the same birth and settings: nothing new to ask
    }

    /// <summary>
    /// The four cases are a fallback, a plain known system, no system named, and a name the page
    /// does not know. The last two read alike, as the service's default. Koch is shown although the
    /// settings were not changed to it, since the answer decides.
    /// </summary>
    [Theory]
    [InlineData("porphyry", true, "Houses \u00B7 Porphyry", "Placidus has no houses at this latitude; Porphyry is used.",
        "Porphyry houses (Placidus has none at this latitude)")]
    [InlineData("koch", false, "Houses \u00B7 Koch", "", "Koch houses")]
    [InlineData(null, false, "Houses", HouseSystemText.ServiceDefault, "The astrology service's default houses")]
    [InlineData("topocentric", false, "Houses", HouseSystemText.ServiceDefault, "The astrology service's default houses")]
    public void The_page_and_the_kept_picture_name_the_houses_the_answer_says_it_used(string? used, bool isPolarFallback,
        string title, string line, string caption)
    {
        _f.Next();
        _f.AnswerAll(path => path == "/v1/western_horoscope" ? Western(used, isPolarFallback) : NatalAnswers.ByPath(path));

        Assert.Equal(title, Page.HousesTitle!.Text);
        Assert.Equal(line, Page.HouseSystemLine!.Text);
        Assert.Equal(caption, Page.PictureActions!.HousesCaption);
    }

    [Fact]
    public void Lilith_fills_a_fourteenth_planet_row()
    {
        // The ordinary answer has thirteen planets, so this entry is the fourteenth. Its numbers
        // agree with each other: Scorpio, the eighth sign, starts at 210 degrees, and 210 + 6.5 =
        // 216.5.
        var answer = JObject.Parse(NatalAnswers.Western());
        ((JArray)answer["planets"]!).Add(new JObject
        {
            ["name"] = "Lilith", ["full_degree"] = 216.5, ["norm_degree"] = 6.5, ["speed"] = 0.11, ["is_retro"] = "false",
            ["sign_id"] = 8, ["sign"] = "Scorpio", ["house"] = 6,
        });
        _f.Next();
        _f.AnswerAll(path => path == "/v1/western_horoscope" ? answer.ToString() : NatalAnswers.ByPath(path));

        // Lilith sorts after the thirteen others and so takes index 13, the row that stays hidden
        // in a chart without her.
        var row = Page.planetaryDetailList[13];
        Assert.True(row.Node.IsShownInTree);
        Assert.Equal("Lilith", row.txtPlanetName!.Text);
        Assert.Same(ZodiacPictures.LilithIcon, row.imgPlanetIcon!.Picture);
    }

    [Theory]
    [InlineData("SemiSextile", "Semi-sextile")]
    [InlineData("SemiSquare", "Semi-square")]
    [InlineData("Sesquiquadrate", "Sesquiquadrate")]
    [InlineData("Quincunx", "Quincunx")]
    [InlineData("Trine", "Trine")]
    public void Minor_aspects_read_as_people_write_them(string type, string shown)
    {
        // One aspect is enough; its type, "Trine" by default, is overwritten with the case's name.
        // Assert.Single below also fails if more than one row was made.
        var answer = JObject.Parse(NatalAnswers.Western(aspects: 1));
        answer["aspects"]![0]!["type"] = type;
        _f.Next();
        _f.AnswerAll(path => path == "/v1/western_horoscope" ? answer.ToString() : NatalAnswers.ByPath(path));

        Assert.Equal(shown, Assert.Single(Page.aspectContainerList).txtAspectType!.Text);
    }
}
