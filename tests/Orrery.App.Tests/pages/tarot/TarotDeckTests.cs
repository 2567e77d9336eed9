/*
 * Checks the tarot deck at three levels: the ids and pictures of the cards, the order a shuffle
 * leaves, and the arc that bends the fan. Most tests open a page with a deck of a chosen size and
 * read the fan's cards after a drag, a shuffle or a move of the container. The fairness test
 * counts orders over many shuffles and judges them with ChiSquare, and a deliberately biased
 * shuffle shows that the bound can tell the difference.
 */
using System.Numerics;
using Orrery.App.Core;
using Orrery.App.Pages.Tarot;
using Orrery.Engine.Services.Desktop;

namespace Orrery.App.Tests.Pages.Tarot;

/// The deck built from the pictures, the shuffle, and the fan's arc.
public sealed class TarotDeckTests
{
    [Fact]
    public void A_deck_of_n_pictures_gives_ids_1_to_n_and_card_k_shows_picture_k_minus_1()
    {
        using var tarot = new TarotPageFixture(deckSize: 30);
        tarot.Open();
        // Sorting first makes this a test for gaps and repeats, whatever order the fan is in.
        Assert.Equal(Enumerable.Range(1, 30), tarot.Fan.Select(c => c.cardId).Order());
        Assert.All(tarot.Fan, c => Assert.Equal(tarot.Deck[c.cardId - 1].Name, c.Node.Name));

        var card = tarot.CardNearCentre();
        tarot.Place(card, 3);
        // Slot 3 is the finance slot; its picture appears on both the selection and the prediction
        // panel.
        Assert.Same(tarot.Deck[card.cardId - 1], tarot.Page.imgTarotCardSelectionPanel3!.Picture);
        Assert.Same(tarot.Deck[card.cardId - 1], tarot.Page.imgTarotCardPredictionPanel3!.Picture);
        Assert.Equal("Finance · " + card.Node.Name, tarot.Page.financeHeading!.Text);
    }

    [Fact]
    public void A_shuffle_keeps_every_card_once_in_list_order_and_puts_the_fan_at_its_start()
    {
        using var tarot = new TarotPageFixture(deckSize: 40);
        tarot.Open();
        var before = tarot.Fan.Select(c => c.cardId).ToArray();
        // Drags the fan off its start, so that the position checked at the end must have been
        // reset by the shuffle.
        tarot.Host.Drag(new Vector2(700, 835), new Vector2(200, 835));
        tarot.Page.ShuffleCards();
        tarot.Host.Step();

        var content = tarot.Page.transformBlankCardContainer!;
        Assert.Equal(Enumerable.Range(1, 40), tarot.Fan.Select(c => c.cardId).Order());
        // A fair shuffle of 40 cards could repeat the old order, but with odds of 1 in 40
        // factorial.
        Assert.NotEqual(before, tarot.Fan.Select(c => c.cardId));
        // The nodes must be reordered along with the list, since sibling order is what the
        // container goes by.
        Assert.Equal(tarot.Fan.Select(c => c.Node), content.Children);
        Assert.All(tarot.Fan, c => Assert.Equal(c.siblingIndex, c.Node.SiblingIndex));
        Assert.Equal(new Vector2(TarotCardManager.FanStartX, 0), content.Position);
    }

    [Fact]
    public void At_rest_a_card_stands_on_the_centre_line_and_the_row_runs_past_both_edges()
    {
        using var tarot = new TarotPageFixture(deckSize: 78);
        tarot.Open();
        var xs = tarot.Fan.Select(c => c.Node.Transform.WorldPosition.X).Order().ToArray();
        Assert.Contains(xs, x => MathF.Abs(x - FanArc.CentreX) < 0.5f);
        var (viewMin, viewSize) = tarot.Page.scrollRectCards!.Node.Transform.WorldBounds();
        var half = TarotPageLayout.CardSize.X / 2;
        // Positions are card centres, so half a card's width is taken off or added to reach the
        // outer edges of the row.
        Assert.True(xs[0] - half < viewMin.X, $"first card's left edge {xs[0] - half} is inside the view");
        Assert.True(xs[^1] + half > viewMin.X + viewSize.X, "the row ends inside the view");
        Assert.Equal(TarotCardManager.FanStartX, tarot.Page.transformScrollviewBlankCard!.Position.X);
    }

    [Fact]
    public void Every_order_of_a_small_deck_comes_up_about_equally_often()
    {
        // Four cards have 24 orders, so a fair shuffle gives each about 1,000 times.
        const int shuffles = 24_000;
        using var tarot = new TarotPageFixture(deckSize: 4);
        tarot.Open();
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < shuffles; i++)
        {
            tarot.Page.ShuffleCards();
            // The ids are the single digits 1 to 4, so joined without a separator they still name
            // one order.
            var order = string.Concat(tarot.Page.tarotCardList.Select(c => c.cardId));
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        // Needed beside the chi-square: an order that never came up has no entry in the counts and
        // would add nothing to the sum.
        Assert.Equal(24, counts.Count);
        // 23 degrees of freedom: 49.7 is exceeded by chance once in a thousand runs.
        const double bound = 49.7;
        Assert.True(ChiSquare(counts.Values, shuffles) < bound, $"chi-square {ChiSquare(counts.Values, shuffles):F1}");
        // The opposite check: the biased counts must exceed the bound, or passing it would say
        // little about the real shuffle.
        Assert.True(ChiSquare(SwapWithAnyCounts(shuffles), shuffles) > bound, "the bound tells the biased shuffle apart");
    }

    // Swapping each position with one drawn from the whole deck, as a fault of the shuffle would.
    private static IEnumerable<int> SwapWithAnyCounts(int shuffles)
    {
        var random = new RandomNumbers(5);
        var counts = new Dictionary<string, int>();
        for (var s = 0; s < shuffles; s++)
        {
            int[] deck = [1, 2, 3, 4];
            for (var i = 0; i < 4; i++)
            {
                // Drawing from all four places at each of four steps gives 4 × 4 × 4 × 4 = 256
                // equally likely paths, which cannot be shared evenly among 24 orders.
                var j = random.Range(0, 4);
                (deck[i], deck[j]) = (deck[j], deck[i]);
            }
            var order = string.Concat(deck);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        return counts.Values;
    }

    /// <summary>
    /// Sums the squared distance from the expected count, divided by that count. With 24,000
    /// shuffles 1,000 are expected, so an order seen 1,030 times adds 900 / 1,000 = 0.9.
    /// </summary>
    private static double ChiSquare(IEnumerable<int> counts, int total)
    {
        var expected = total / 24.0;
        return counts.Sum(c => (c - expected) * (c - expected) / expected);
    }

    /// <summary>
    /// With 9 the drop is the distance without its sign over 9, so 90 and -90 both give -10. With
    /// 1.5 the tilt is 0.03° a unit and keeps the sign: 450 gives 13.5 and -270 gives -8.1.
    /// </summary>
    [Theory]                       // distance from the centre (left positive), drop, tilt in degrees
    [InlineData(90, -10, 2.7)]
    [InlineData(-90, -10, -2.7)]
    [InlineData(450, -50, 13.5)]
    [InlineData(-270, -30, -8.1)]
    public void The_arc_lowers_and_tilts_a_card_by_its_distance_from_the_centre(float distance, float drop, float tilt)
    {
        Assert.Equal(drop, FanArc.Drop(distance, 9), 3);
        Assert.Equal(tilt, FanArc.Tilt(distance, 1.5f), 3);
    }

    [Fact]
    public void Cards_of_the_fan_bend_by_their_place_and_a_card_at_the_centre_keeps_its_bend()
    {
        using var tarot = new TarotPageFixture();
        tarot.Open();
        var content = tarot.Page.transformBlankCardContainer!;
        var centre = tarot.CardNearCentre();
        Assert.Equal(FanArc.CentreX, centre.Node.Transform.WorldPosition.X);
        foreach (var card in tarot.Fan.Where(c => c != centre))
        {
            // Positive for a card left of the centre, which is why the tilt below must be positive
            // just when d is.
            var d = FanArc.CentreX - card.Node.Transform.WorldPosition.X;
            Assert.Equal(-MathF.Abs(d) / 9, card.transformCard!.Position.Y, 2);
            Assert.Equal(FanArc.Tilt(d, 1.5f), card.transformCard.Transform.WorldRotation, 2);
            Assert.Equal(d > 0, card.transformCard.Transform.WorldRotation > 0);
        }
        // This card has stood on the centre since opening and was never bent, so it has no offset
        // yet.
        Assert.Equal(Vector2.Zero, centre.transformCard!.Position);

        // Moved off the centre and back on it, the card keeps the bend it had.
        content.Position += new Vector2(-90, 0);
        tarot.Host.Step(2);
        // 90 units left of the centre, the card drops 90 / 9 = 10.
        Assert.Equal(-10, centre.transformCard.Position.Y, 2);
        content.Position += new Vector2(90, 0);
        tarot.Host.Step(2);
        Assert.Equal(-10, centre.transformCard.Position.Y, 2);
        Assert.Equal(2.7f, centre.transformCard.Transform.WorldRotation, 2);

        tarot.Page.isCurveShapeScrollEnabled = false;
        content.Position += new Vector2(-300, 0);
        tarot.Host.Step(2);
        // With the curve switched off the move must change nothing; bent, a card 300 units out
        // would have dropped about 33.
        Assert.Equal(-10, centre.transformCard.Position.Y, 2);
    }
}
