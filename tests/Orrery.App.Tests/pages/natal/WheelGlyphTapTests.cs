using System.Numerics;
using Newtonsoft.Json.Linq;
using Orrery.Almanac.Charts;
using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.App.Pages.Natal;
using Orrery.App.Tests.Pages.Shared;

namespace Orrery.App.Tests.Pages.Natal;

/// In the large view of our own service's wheel, a tap on a planet's glyph, where the picture draws it, opens that
/// planet, though a crowded stack spreads the glyphs far from their planets' places; on every planet of crowded
/// charts, in a few window sizes and zooms.
[Collection(AppGlobalsCollection.Name)]
public sealed class WheelGlyphTapTests : IAsyncLifetime
{
    private readonly NatalPageFixture _f = new(realNetwork: true);
    private readonly LiveServices _services = new();

    public Task InitializeAsync() => _services.StartAsync(_f.App);

    public async Task DisposeAsync()
    {
        _f.Dispose();
        await _services.DisposeAsync();
    }

    public static TheoryData<string, int, int, int, int, int, float, float> Births => new()
    {
        // The Sun's glyph is drawn between Uranus's and Neptune's in Capricorn.
        { "London", 1, 1, 1990, 8, 30, 51.5074f, -0.1278f },
        { "Munich", 5, 8, 1985, 7, 45, 48.137f, 11.575f },
        { "London", 3, 1, 1977, 23, 59, 51.5074f, -0.1278f },
    };

    [Theory]
    [MemberData(nameof(Births))]
    public async Task A_tap_on_each_drawn_glyph_opens_its_planet(string place, int day, int month, int year, int hour, int minute,
        float latitude, float longitude)
    {
        _f.Open();
        var page = _f.Page;
        var offset = place == "Munich" ? 2f : 0f;
        var birth = new BirthDetails(day, month, year, hour, minute, latitude, longitude, offset, place, "");
        LiveServices.StepUntil(_f.Host, () => page.imgNatalChart!.Picture is not null && page.Meanings is not null && page.Chart is not null,
            () => page.CallAPI(birth));
        var drawn = await DrawnGlyphs(birth, page.imgNatalChart!.Picture!.Width);
        if (year == 1990)
        {
            // The fault this mends: read by the planets' own places, the Sun's glyph points at another planet.
            var half = page.imgNatalChart.Picture.Width / 2f;
            var sun = new Vector2(drawn["Sun"].X - half, half - drawn["Sun"].Y) / half;
            Assert.NotEqual("Sun", WheelHit.PlanetAt(page.Chart!.Planets!, sun));
        }

        var actions = page.PictureActions!;
        var card = page.MeaningCard!;
        foreach (var (width, height) in new[] { (1080, 1920), (1920, 1080), (1280, 1024) })
        {
            _f.Host.ResizeWindow(width, height);
            actions.OpenLarge();
            _f.Host.Step();
            foreach (var zoomIn in new[] { 0, 2 })
            {
                for (var i = 0; i < zoomIn; i++) _f.Host.Type("+");
                _f.Host.Step();
                var image = actions.LargeImage!;
                var size = image.Picture!.Width;
                var glyphs = await DrawnGlyphs(birth, size);
                var window = _f.Host.Loop.Window;
                foreach (var (name, centre) in glyphs)
                {
                    var half = image.Node.Size.X / 2 * actions.Zoom;
                    var at = actions.LargeView!.Transform.WorldCenter + image.Node.Position
                        + new Vector2(centre.X - size / 2f, size / 2f - centre.Y) / (size / 2f) * half;
                    if (at.X < window.Min.X || at.Y < window.Min.Y || at.X > window.Min.X + window.Size.X || at.Y > window.Min.Y + window.Size.Y)
                        continue;    // zoomed out of sight
                    _f.Host.ClickAt(at);
                    Assert.True(card.IsOpen, $"{place} {year}, {width}×{height} at zoom {actions.Zoom}: a tap on {name}'s glyph opened nothing");
                    Assert.StartsWith(name + " in ", card.Title!.Text);
                    Assert.True(_f.App.Navigation.PressEscape());
                    _f.Host.Step();
                }
            }
            actions.CloseLarge();
            _f.Host.Step();
        }
    }

    // Where the service's painter puts each glyph on a picture of this size, laid out from the service's own answer.
    private async Task<Dictionary<string, Vector2>> DrawnGlyphs(BirthDetails birth, int size)
    {
        var body = new JObject
        {
            ["day"] = birth.Day.ToString(), ["month"] = birth.Month.ToString(), ["year"] = birth.Year.ToString(),
            ["hour"] = birth.Hour.ToString(), ["min"] = birth.Minute.ToString(), ["lat"] = birth.Latitude.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["lon"] = birth.Longitude.ToString(System.Globalization.CultureInfo.InvariantCulture), ["tzone"] = birth.OffsetAtBirth.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        var answer = await _services.Ask("/v1/western_horoscope", body.ToString());
        var bodies = ((JArray)answer["planets"]!).Where(p => (string)p["name"]! != "Ascendant").ToList();
        var points = bodies.Select(p => GlyphPlaces.Point((string)p["name"]!, (double)p["full_degree"]!, (bool)p["is_retro"]!)).ToList();
        var cusps = ((JArray)answer["houses"]!).Select(h => (double)h["degree"]!).ToList();
        var ascendant = (double)((JArray)answer["planets"]!).First(p => (string)p["name"]! == "Ascendant")["full_degree"]!;
        var wheel = new WheelChart(points, cusps, ascendant, cusps[9], []);
        return GlyphPlaces.Of(wheel, size).ToDictionary(g => points[g.Planet].Name, g => g.Glyph);
    }
}
