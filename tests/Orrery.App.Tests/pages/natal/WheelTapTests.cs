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

    [Fact]
    public void In_a_maximised_window_the_view_fills_it_zooms_and_opens_planets_over_it_until_it_closes()
    {
        _f.Next();
        _f.AnswerAll();
        var actions = _f.Page.PictureActions!;
        var card = _f.Page.MeaningCard!;
        _f.Host.ResizeWindow(1920, 1080);
        actions.OpenLarge();
        _f.Host.Step();
        var window = _f.Host.Loop.Window;
        Assert.Equal((window.Min, window.Size), actions.LargeView!.Transform.WorldBounds());
        var wheel = actions.LargeImage!.Node;
        Assert.True(wheel.Size.X * window.PixelsPerUnit > 0.9f * 1080, $"the wheel is {wheel.Size.X * window.PixelsPerUnit} pixels tall");

        _f.Host.ClickAt(OnWheel(7.5 + 2));
        Assert.Equal("Sun in Aries", card.Title!.Text);
        Assert.True(card.Overlay!.IsWindowOverlay, "the card opens over the view");
        _f.Host.ClickAt(new Vector2(window.Min.X + 40, 960));    // on the veil, beside the canvas
        Assert.False(card.IsOpen);
        Assert.True(actions.IsLargeOpen);

        _f.Host.Type("+");
        var zoomedSide = wheel.Size.X;
        _f.Host.ResizeWindow(1280, 1024);
        Assert.Equal(1.25f, actions.Zoom, 3);
        Assert.True(wheel.Size.X < zoomedSide, "the wheel shrinks with the window");
        Assert.Equal(_f.Host.Loop.Window.Size, actions.LargeView.Size);

        _f.Host.ClickAt(new Vector2(_f.Host.Loop.Window.Min.X + 40, 960));
        Assert.False(actions.IsLargeOpen);
        Assert.False(_f.Host.Backend.LastDrawing!.IsWindowWide, "closed, the page is letter-boxed again");
        _f.Page.OpenPlanet("Sun");
        _f.Host.Step();
        Assert.False(card.Overlay.IsWindowOverlay, "from the page the card covers the page alone");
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
            Name = NatalAnswers.PlanetNames[i], FullDegree = (float)(30 * (i % 12) + 7.5 + i),
        }).ToList();
        var angle = (180 + longitude - 19.5) * Math.PI / 180;
        Assert.Equal(planet, WheelHit.PlanetAt(planets, new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * reach));
    }

    // Crowded charts: the twelve bodies' longitudes and the Ascendant; the houses are equal from the Ascendant, so
    // the tenth cusp is the Midheaven as in the quadrant houses.
    public static TheoryData<string, double[], double> Crowded => new()
    {
        { "stellium", [101, 95.2, 104.5, 97.0, 230, 99.5, 300.2, 18, 280, 215, 140, 60], 152.4 },
        { "stellium on the ascendant", [150.5, 153, 155.8, 158.4, 160, 10, 40, 70, 200, 250, 330, 300], 152.4 },
        { "all in one quarter", [60, 62, 65, 67, 70, 74, 78, 81, 85, 90, 95, 99], 330 },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void On_our_picture_a_tap_names_the_planet_whose_glyph_or_degree_is_drawn_there(string name, double[] longitudes, double ascendant)
    {
        var chart = new Orrery.App.Service.Records.WesternHoroscopeResponse
        {
            Planets = longitudes.Append(ascendant).Select((lon, i) => new Orrery.App.Service.Records.WesternHoroscopePlanetDetails
                { Name = NatalAnswers.PlanetNames[i], FullDegree = (float)lon }).ToList(),
            Houses = Enumerable.Range(0, 12).Select(i => new Orrery.App.Service.Records.WesternHoroscopeHousesDetails
                { House = i + 1, Degree = (float)((ascendant + 30 * i) % 360) }).ToList(),
        };
        var wheel = new Orrery.Almanac.Charts.WheelChart(
            longitudes.Select((lon, i) => Orrery.Almanac.Charts.GlyphPlaces.Point(NatalAnswers.PlanetNames[i], lon, false)).ToList(),
            Enumerable.Range(0, 12).Select(i => (ascendant + 30 * i) % 360).ToList(), ascendant, (ascendant + 270) % 360, []);
        foreach (var (size, isTimeKnown) in new[] { (920, true), (1800, true), (920, false) })
        {
            var drawn = isTimeKnown ? wheel : wheel with { Cusps = [], AscendantDeg = 0, HasAngles = false };
            foreach (var place in Orrery.Almanac.Charts.GlyphPlaces.Of(drawn, size))
                foreach (var (at, radius) in new[] { (place.Glyph, 0f), (place.Degree, 0f), (place.Glyph, place.GlyphRadius * 0.7f) })
                {
                    var offset = new Vector2(at.X - size / 2f, size / 2f - at.Y + radius) / (size / 2f);
                    Assert.True(NatalAnswers.PlanetNames[place.Planet] == WheelHit.PlanetAt(chart, Birth with { IsTimeKnown = isTimeKnown },
                            Orrery.App.Core.HouseSystemChoice.Placidus, size, offset),
                        $"{name} at {size} px, time known {isTimeKnown}: a tap at {offset} is not on planet {place.Planet}");
                }
        }
        Assert.Null(WheelHit.PlanetAt(chart, Birth, Orrery.App.Core.HouseSystemChoice.Placidus, 920, Vector2.Zero));   // the middle of the wheel
    }

    private static readonly Orrery.App.Core.Birth.BirthDetails Birth = new(15, 7, 1990, 10, 30, 48.8566f, 2.3522f, 2, "Paris", "Europe/Paris");
}
