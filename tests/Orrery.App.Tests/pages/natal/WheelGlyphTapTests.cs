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
        // Munich in whole signs, whose tenth cusp is not the Midheaven: Saturn's stack is turned off the true IC.
        if (year == 1985) _f.App.User.Chart.HouseSystem = HouseSystemChoice.WholeSign;
        _f.Open();
        var page = _f.Page;
        var offset = place == "Munich" ? 2f : 0f;
        var birth = new BirthDetails(day, month, year, hour, minute, latitude, longitude, offset, place, "");
        LiveServices.StepUntil(_f.Host, () => page.imgNatalChart!.Picture is not null && page.Meanings is not null && page.Chart is not null,
            () => page.CallAPI(birth));
        var drawn = await DrawnGlyphs(birth, page.imgNatalChart!.Picture!.Width);
        // The page lays the glyphs out where the service drew them, from its own answer alone.
        var wheel = WheelHit.Wheel(page.Chart!, birth, page.HouseSystemUsed)!;
        foreach (var mine in GlyphPlaces.Of(wheel, page.imgNatalChart.Picture.Width))
        {
            var name = wheel.Planets[mine.Planet].Name;
            Assert.True(Vector2.Distance(mine.Glyph, drawn[name]) < 0.5f, $"{place} {year}: {name}'s glyph is laid out at {mine.Glyph}, drawn at {drawn[name]}");
        }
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
        // The Midheaven is the tenth cusp of the default houses; the page's own houses may put another there.
        var midheaven = (double)answer["houses"]![9]!["degree"]!;
        body["house_system"] = ChartWords.Wire(_f.App.User.Chart.HouseSystem);
        answer = await _services.Ask("/v1/western_horoscope", body.ToString());
        var bodies = ((JArray)answer["planets"]!).Where(p => (string)p["name"]! != "Ascendant").ToList();
        var points = bodies.Select(p => GlyphPlaces.Point((string)p["name"]!, (double)p["full_degree"]!, (bool)p["is_retro"]!)).ToList();
        var cusps = ((JArray)answer["houses"]!).Select(h => (double)h["degree"]!).ToList();
        var ascendant = (double)((JArray)answer["planets"]!).First(p => (string)p["name"]! == "Ascendant")["full_degree"]!;
        var wheel = new WheelChart(points, cusps, ascendant, midheaven, []);
        return GlyphPlaces.Of(wheel, size).ToDictionary(g => points[g.Planet].Name, g => g.Glyph);
    }

    [Fact]
    public async Task The_midheaven_found_from_the_ascendant_is_the_services_own()
    {
        foreach (var (latitude, longitude, year, hour) in new[] { (51.5074f, -0.1278f, 1990, 8), (48.137f, 11.575f, 1985, 7), (-33.87f, 151.21f, 2030, 22),
                     (64.15f, -21.94f, 1920, 3), (0.5f, 32.58f, 1955, 15) })
        {
            var body = new JObject
            {
                ["day"] = "14", ["month"] = "3", ["year"] = year.ToString(), ["hour"] = hour.ToString(), ["min"] = "10",
                ["lat"] = latitude.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["lon"] = longitude.ToString(System.Globalization.CultureInfo.InvariantCulture), ["tzone"] = "0",
            };
            var answer = await _services.Ask("/v1/western_horoscope", body.ToString());
            var ascendant = (double)((JArray)answer["planets"]!).First(p => (string)p["name"]! == "Ascendant")["full_degree"]!;
            var tenth = (double)answer["houses"]![9]!["degree"]!;
            var found = MidheavenOfAscendant.Of(ascendant, latitude, year);
            Assert.NotNull(found);
            var apart = Math.Abs((found!.Value - tenth + 540) % 360 - 180);
            Assert.True(apart < 0.01, $"at {latitude}° in {year}: {found:F4}° against the service's {tenth:F4}°");
        }
    }
}
