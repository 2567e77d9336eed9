using Orrery.App.Core;
using Orrery.Atlas;
using static Orrery.App.Tests.Controls.Birth.BirthFormScene;

namespace Orrery.App.Tests.Controls.Birth;

/// The natal chart form against the embedded map service over real loopback HTTP.
public sealed class BirthFormAtlasTests : IAsyncLifetime
{
    private readonly BirthFormScene _scene = new(realNetwork: true);
    private AtlasHost? _atlas;

    public async Task InitializeAsync()
    {
        _atlas = await AtlasHost.StartAsync();
        _scene.App.Config = _scene.App.Config.WithMapService(_atlas.BaseUrl, _atlas.Key);
    }

    public async Task DisposeAsync()
    {
        _scene.Dispose();
        if (_atlas is not null) await _atlas.DisposeAsync();
    }

    [Fact]
    public void Paris_chosen_from_the_suggestions_charts_a_July_birth_at_UTC_plus_2()
    {
        _scene.SetDate(15, "Jul", 1990);
        _scene.TypeInto(HourInput, "10");
        _scene.TypeInto(MinuteInput, "30");
        _scene.TypeInto(PlaceInput, "paris");
        _scene.App.Deliver();
        var first = _scene.RowTexts()[0];
        Assert.StartsWith("Paris, ", first);
        Assert.EndsWith("France", first);
        _scene.Host.Click(Rows + "/PlaceRow");
        _scene.App.Deliver();
        _scene.App.Deliver();
        Assert.Equal("Europe/Paris", _scene.Entry.TimeZoneId);
        Assert.Equal(first, _scene.Entry.placeOfBirthInput!.Text);
        _scene.Host.Click(Next);

        var chart = Assert.Single(_scene.Chart.Calls);
        Assert.Equal(2.0f, chart.Tzone);
        Assert.Equal(48.85, chart.Lat, 0.05);
        Assert.Equal(2.35, chart.Lon, 0.05);
    }
}
