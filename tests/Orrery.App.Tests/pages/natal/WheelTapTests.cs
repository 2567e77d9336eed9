using System.Numerics;
using Orrery.App.Pages.Natal;

namespace Orrery.App.Tests.Pages.Natal;

/// A tap on a planet's glyph in the large wheel opens that planet's meaning over it; a tap anywhere else closes
/// the large view, and Escape closes the card before the view.
[Collection(AppGlobalsCollection.Name)]
public sealed class WheelTapTests : IDisposable
{
    private readonly NatalPageFixture _f = new();

    public WheelTapTests() => _f.Open();

    public void Dispose() => _f.Dispose();

    // The point of the large picture at a longitude, on the planets' band: the fixture's Ascendant is at 19.5°.
    private Vector2 OnWheel(double longitude, float reach = 0.68f)
    {
        var actions = _f.Page.PictureActions!;
        var angle = (180 + longitude - 19.5) * Math.PI / 180;
        var half = actions.LargeImage!.Node.Size.X / 2 * actions.Zoom;
        return actions.LargeView!.Transform.WorldCenter + actions.LargeImage.Node.Position
            + new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * half * reach;
    }

    [Fact]
    public void A_tap_on_a_glyph_opens_its_planet_and_elsewhere_closes_the_view()
    {
        _f.Next();
        _f.AnswerAll();
        var actions = _f.Page.PictureActions!;
        var card = _f.Page.MeaningCard!;
        actions.OpenLarge();
        _f.Host.Step();

        _f.Host.ClickAt(OnWheel(7.5 + 2));       // the Sun stands at 7.5°
        Assert.True(card.IsOpen);
        Assert.Equal("Sun in Aries", card.Title!.Text);
        Assert.True(actions.IsLargeOpen);
        // Escape as the shell passes it on: the card holds it before anything else.
        Assert.True(_f.App.Navigation.PressEscape());
        Assert.False(card.IsOpen);
        Assert.True(actions.IsLargeOpen);

        _f.Host.ClickAt(OnWheel(7.5, reach: 0.2f));   // inside the aspects' circle
        Assert.False(actions.IsLargeOpen);
        Assert.False(card.IsOpen);
    }

    [Theory]                                           // tap direction (degrees of longitude), reach, planet
    [InlineData(7.5, 0.68f, "Sun")]
    [InlineData(39.5, 0.6f, "Moon")]
    [InlineData(23.5, 0.68f, null)]                    // halfway between two planets, over seven degrees from each
    [InlineData(7.5, 0.95f, null)]                     // on the zodiac ring
    public void A_point_on_the_band_names_the_nearest_planet(double longitude, float reach, string? planet)
    {
        var planets = Enumerable.Range(0, 13).Select(i => new Orrery.App.Service.Records.WesternHoroscopePlanetDetails
        {
            name = NatalAnswers.PlanetNames[i], full_degree = (float)(30 * (i % 12) + 7.5 + i),
        }).ToList();
        var angle = (180 + longitude - 19.5) * Math.PI / 180;
        Assert.Equal(planet, WheelHit.PlanetAt(planets, new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * reach));
    }
}
