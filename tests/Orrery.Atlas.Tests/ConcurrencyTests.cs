/*
 * Records the reply to each of eight autocomplete texts, asked one at a time, then sends 64
 * overlapping requests over the same texts. Each reply must equal the one recorded for its text.
 */
namespace Orrery.Atlas.Tests;

public sealed class ConcurrencyTests(AtlasFixture atlas) : IClassFixture<AtlasFixture>
{
    [Fact]
    public async Task Many_requests_at_once_get_the_same_answers_as_one_at_a_time()
    {
        string[] typed = ["mum", "new y", "san", "sao paulo", "zurich", "paris fr", "st. john", "kathmandu"];
        var alone = new Dictionary<string, string>();
        foreach (var text in typed)
            alone[text] = (await atlas.Post(AtlasFixture.Autocomplete, ("input", text))).Text;

        var together = await Task.WhenAll(Enumerable.Range(0, 64).Select(async i =>
        {
            // 64 requests cycle through 8 texts, so each is asked eight times.
            var text = typed[i % typed.Length];
            return (text, (await atlas.Post(AtlasFixture.Autocomplete, ("input", text))).Text);
        }));

        Assert.All(together, pair => Assert.Equal(alone[pair.text], pair.Item2));
    }
}
