/*
 * Checks the table rows against answers whose numbers are known from NatalAnswers. Most tests open
 * the page, press Next, answer all requests and read the row lists; the title and orb tests call
 * the row code directly. Planet rows follow the display order and not the answer's, so a row index
 * need not match the entry's index in the answer.
 */
using Orrery.App.Core;
using Orrery.App.Pages.Natal;
using Orrery.App.Service;
using Orrery.App.Service.Records;

namespace Orrery.App.Tests.Pages.Natal;

/// What the rows show of an answer: degree texts, marks, titles, icons in the sign's colour, and
/// answers shorter than the tables.
[Collection(AppGlobalsCollection.Name)]
public sealed class ChartRowTests : IDisposable
{
    private readonly NatalPageFixture _f = new();
    private NatalChartManager Page => _f.Page;

    public ChartRowTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_planet_row_shows_degree_minutes_seconds_house_and_the_retrograde_mark()
    {
        _f.Next();
        _f.AnswerAll();
        // The Sun is entry 0 of the answer, with 7.5 degrees in Aries and house 1, and so reads
        // 7°, 30′00″ and 1.
        var sun = Page.planetaryDetailList[0];
        Assert.Equal(("Sun", "7\u00B0", "30\u203200\u2033", "1", "-"),
            (sun.txtPlanetName!.Text, sun.txtPlanetDegree!.Text, sun.txtMinutesSeconds!.Text, sun.txtHouse!.Text, sun.txtRetrograde!.Text));
        // Saturn is at index 6 both in the answer and on the page, and it is the one planet the
        // answer marks as retrograde.
        Assert.Equal("R", Page.planetaryDetailList[6].txtRetrograde!.Text);
        Assert.Equal("sun icon", sun.imgPlanetIcon!.Picture!.Name);
        Assert.Equal("aries icon", sun.imgSignIcon!.Picture!.Name);
        // Aries is a fire sign and takes the red; the icon's tint comes from the sign and not from
        // the planet.
        Assert.Equal(Color32.From(Utility.Of(Page)!.redColor), Color32.From(sun.imgSignIcon.Color));
        // The fourth row is Venus, sixth in the answer, in Virgo: an earth sign.
        Assert.Equal(Color32.From(Utility.Of(Page)!.greenColor), Color32.From(Page.planetaryDetailList[3].imgSignIcon!.Color));
    }

    [Fact]
    public void Every_name_the_service_sends_has_an_icon_the_ascendant_and_the_node_too()
    {
        _f.Next();
        _f.AnswerAll();
        Assert.Equal(14, Page.planetaryDetailList.Count);   // the fourteenth for Lilith, hidden in a chart without her
        Assert.False(Page.planetaryDetailList[13].Node.IsShownInTree);
        Assert.All(Page.planetaryDetailList.Take(13), row => Assert.NotNull(row.imgPlanetIcon!.Picture));
        Assert.Equal("node icon", Page.planetaryDetailList[10].imgPlanetIcon!.Picture!.Name);
        Assert.Equal("ascendant icon", Page.planetaryDetailList[12].imgPlanetIcon!.Picture!.Name);
        Assert.Equal("Lilith icon", Utility.Of(Page)!.GetChartPointIcon("Lilith")!.Name);
        // Vertex is not among the names the answers use; such a point gets the general icon
        // instead of none.
        Assert.Equal("chart point icon", Utility.Of(Page)!.GetChartPointIcon("Vertex")!.Name);
    }

    /// <summary>
    /// Only houses 1 and 10 of these four carry a name of their own; 4 and 7 keep the plain number.
    /// </summary>
    [Theory]
    [InlineData(1, "AC (Ascendant)")]
    [InlineData(10, "MC (Midheaven)")]
    [InlineData(4, "House 4")]
    [InlineData(7, "House 7")]
    public void House_rows_are_titled_by_their_number(int house, string title) =>
        Assert.Equal(title, HouseCuspDetailsObject.Title(house));

    [Fact]
    public void A_house_row_formats_the_cusp_as_delivered()
    {
        _f.Next();
        _f.AnswerAll();
        var fourth = Page.houseCuspDetailList[3];
        // The cusp is 30 × 3 + 12.25 = 102.25 degrees, which within its sign is 12.25, or 12°
        // 15′00″.
        Assert.Equal(("House 4", "12\u00B0", "15\u203200\u2033"), (fourth.txtPlanetName!.Text, fourth.txtPlanetDegree!.Text, fourth.txtMinutesSeconds!.Text));
        // The icon follows the sign the answer names. Longitude 102.25 would fall in Cancer, but
        // the answer says Libra, and Libra is shown.
        Assert.Equal("libra icon", fourth.imgSignIcon!.Picture!.Name);
        Assert.Equal("AC (Ascendant)", Page.houseCuspDetailList[0].txtPlanetName!.Text);
    }

    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(3f, "3")]
    [InlineData(7.25f, "7.25")]
    public void An_aspect_row_shows_the_orb_in_its_shortest_form(float orb, string text)
    {
        // The row is built without a page, so this covers SetData alone. A value like 0.1f must
        // not show the digits that widening it to a double would bring out.
        var row = ChartRowLayout.AspectRow();
        row.SetData(new WesternHoroscopeAspects { AspectingPlanet = "Sun", AspectedPlanet = "Moon", Type = "Trine", Orb = orb });
        Assert.Equal(("Sun", "Trine", "Moon", text),
            (row.txtAspectingPlanetName!.Text, row.txtAspectType!.Text, row.txtAspectedPlanetName!.Text, row.txtOrb!.Text));
    }

    [Fact]
    public void A_short_answer_fills_the_rows_it_can_and_hides_the_rest()
    {
        _f.Next();
        _f.AnswerAll(path => path.EndsWith("western_horoscope") ? NatalAnswers.Western(planets: 5, houses: 3, aspects: 0) : NatalAnswers.ByPath(path));
        Assert.Equal(5, Page.planetaryDetailList.Count(r => r.Node.IsShownInTree));
        Assert.Equal(3, Page.houseCuspDetailList.Count(r => r.Node.IsShownInTree));
        // An empty aspect list is a valid answer with its own message, not a failed block.
        Assert.Equal(NatalChartManager.NoAspects, Page.txtAspectsDetailsMessage!.Text);
        // Another year makes the details new, so the tables are asked for again; the rows hidden
        // by the short answer must then come back.
        _f.Next(year: 1991);
        _f.AnswerAll();
        Assert.All(Page.planetaryDetailList.Take(13), r => Assert.True(r.Node.IsShownInTree));
    }
}
