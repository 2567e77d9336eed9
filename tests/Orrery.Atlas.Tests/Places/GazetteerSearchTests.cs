using Orrery.Atlas.Places;

namespace Orrery.Atlas.Tests.Places;

/// <summary>Search on the real gazetteer.</summary>
public sealed class GazetteerSearchTests
{
    private static readonly Lazy<PlaceIndex> s_index = new(() =>
    {
        var rows = PlaceFileReader.ReadEmbedded();
        return PlaceIndex.Build(rows.Places, rows.AltNames);
    });

    // A short list stops scanning early; a long one almost never fills, so it sees nearly every
    // candidate. Both must agree on the best few.
    [Theory]
    [InlineData("san")]
    [InlineData("san jo")]
    [InlineData("st. john")]
    [InlineData("new y")]
    [InlineData("lon")]
    [InlineData("ber")]
    [InlineData("york")]
    [InlineData("bath")]
    [InlineData("paris fr")]
    [InlineData("mad")]
    [InlineData("san jose costa")]
    [InlineData("san ca")]
    [InlineData("york new")]
    [InlineData("springfield il")]
    [InlineData("st johns can")]
    public void Stopping_early_finds_the_same_best_places(string typed)
    {
        var quick = s_index.Value.Search(typed, 5);
        var thorough = s_index.Value.Search(typed, 5000);

        Assert.Equal(thorough.Take(5), quick);
    }
}
