/*
 * Drives cards of the tarot fan through press, hold, move and release, and checks when a card
 * lifts, where it lands and what state the page is left in. The constructor opens the page, so
 * each test starts with the cards in the fan and the slots empty. Time is counted in frames of 20
 * ms that the fixture steps by hand: holds of 15 frames lift a card, while one of 5 does not. A
 * test usually picks the card nearest the centre, holds it, moves the pointer and releases, then
 * reads the card's flags, its parent node and the page's slots.
 */
using System.Numerics;
using Orrery.App.Pages.Tarot;

namespace Orrery.App.Tests.Pages.Tarot;

/// Holding, lifting, dragging and dropping cards of the fan through the real pointer path.
public sealed class TarotDragTests : IDisposable
{
    private readonly TarotPageFixture _tarot = new();

    public TarotDragTests() => _tarot.Open();

    public void Dispose() => _tarot.Dispose();

    /// <summary>
    /// The press lasts 5 frames, 100 ms. The 20 further frames after the release show that no lift
    /// arrives late, and the sideways drag of 300 units then shows that the press left the
    /// scrolling usable.
    /// </summary>
    [Fact]
    public void A_tap_shorter_than_the_hold_time_never_lifts_and_the_fan_still_scrolls()
    {
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 5);
        _tarot.Release();
        _tarot.Host.Step(20);
        Assert.False(card.isDragOn);
        Assert.Equal(card.transformParent, card.Node.Parent);
        Assert.True(_tarot.Page.scrollRectCards!.IsEnabled);

        _tarot.Host.Drag(new Vector2(540, 835), new Vector2(240, 835));
        Assert.NotEqual(TarotCardManager.FanStartX, _tarot.Page.transformScrollviewBlankCard!.Position.X);
    }

    /// <summary>
    /// One frame of holding is too short to lift, so the 40-unit move that follows scrolls the fan
    /// instead. The pointer then rests for 20 frames, longer than the 15 that lift a card
    /// elsewhere, yet the scroll counts as running until the release.
    /// </summary>
    [Fact]
    public void A_hold_while_the_fan_scrolls_does_not_lift_until_the_scrolling_ends()
    {
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 1);
        _tarot.MoveTo(TarotPageFixture.Grip(card) + new Vector2(-40, 0), 2);
        _tarot.Host.Step(20);
        Assert.True(_tarot.Page.IsScrollbarDragRunning);
        Assert.False(card.isDragOn);
        _tarot.Release();
        Assert.False(_tarot.Page.IsScrollbarDragRunning);
        Assert.False(card.isDragOn);
    }

    [Fact]
    public void A_held_card_lifts_out_of_the_fan_follows_the_pointer_and_lands_in_slot_two()
    {
        var card = _tarot.CardNearCentre();
        // Read before the lift, because lifting moves the card to another parent; the drop has to
        // put it back at this index.
        var index = card.siblingIndex;
        _tarot.Hold(card, 15);
        Assert.True(card.isDragOn);
        Assert.Same(_tarot.Page.gameObjectTarotCardSelection, card.Node.Parent);
        Assert.False(_tarot.Page.scrollRectCards!.IsEnabled);
        Assert.Equal(_tarot.Page.cardSelectedColor, card.imgCard!.Color);
        Assert.Equal(0f, card.transformCard!.Transform.WorldRotation);

        // The last of the three steps lands exactly on the target, so the card's position can be
        // compared without a tolerance.
        _tarot.MoveTo(new Vector2(700, 700), 3);
        Assert.Equal(new Vector2(700, 700), card.Node.Transform.WorldPosition);
        _tarot.DragOnto(2);
        _tarot.Release();

        Assert.Same(card, _tarot.Page.tarotCard2);
        Assert.False(card.Node.IsShownSelf);
        Assert.Same(card.transformParent, card.Node.Parent);
        Assert.Equal(index, card.Node.SiblingIndex);
        Assert.True(_tarot.Page.imgTarotCardSelectionPanel2!.Node.IsShownInTree);
        // Card ids start at 1 and the deck list at 0, so the card with id 5 shows Deck[4].
        Assert.Same(_tarot.Deck[card.cardId - 1], _tarot.Page.imgTarotCardSelectionPanel2.Picture);
        Assert.True(_tarot.Page.scrollRectCards.IsEnabled);
        // One filled slot is not enough for Next; it takes three.
        Assert.False(_tarot.Page.btnNext!.IsInteractable);
    }

    [Fact]
    public void A_quick_sweep_that_leaves_the_card_behind_keeps_it_lifted_until_release()
    {
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 15);
        // The whole distance is covered in a single frame, so the pointer is off the card before
        // the card has followed.
        _tarot.MoveTo(new Vector2(1000, 250), 1);
        Assert.True(card.isDragOn);
        // Gives the card one more frame to catch up with the pointer before its position is
        // compared.
        _tarot.Host.Step();
        Assert.Equal(new Vector2(1000, 250), card.Node.Transform.WorldPosition);
        _tarot.Release();
        Assert.False(card.isDragOn);
        Assert.Same(card.transformParent, card.Node.Parent);
    }

    [Fact]
    public void A_release_at_the_end_of_a_fast_drag_lands_in_the_slot_under_the_release_point()
    {
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 15);
        _tarot.MoveTo(new Vector2(540, 700), 2);
        // One frame carries the last stride, the release over slot 1 and the pointer moving on over slot 2.
        _tarot.Host.Backend.MovePointer(_tarot.SlotCentre(1));
        // Set directly on the backend, since the fixture's Release would step a frame of its own
        // and split the sequence. The drop must use the pointer position at the release, slot 1,
        // and not the frame's final position, slot 2.
        _tarot.Host.Backend.SetPointerDown(false);
        _tarot.Host.Backend.MovePointer(_tarot.SlotCentre(2));
        _tarot.Host.Step();

        Assert.Same(card, _tarot.Page.tarotCard1);
        Assert.Null(_tarot.Page.tarotCard2);
        Assert.False(card.isDragOn);
        Assert.Same(card.transformParent, card.Node.Parent);
    }

    [Fact]
    public void Leaving_a_held_card_before_it_lifts_lets_it_go()
    {
        var card = _tarot.CardNearCentre();
        _tarot.Hold(card, 3);
        // The button stays down here; only the pointer leaves. The 15 frames that follow would be
        // enough to lift a card still held.
        _tarot.Host.Backend.MovePointer(new Vector2(540, 1500));
        _tarot.Host.Step(15);
        Assert.False(card.pointerDown);
        Assert.False(card.isDragOn);
    }

    [Fact]
    public void A_card_dropped_on_a_full_slot_stays_lifted_and_returns_to_the_fan()
    {
        _tarot.Place(_tarot.CardNearCentre(), 1);
        // The placed card is hidden, so the search passes over it and yields a different card.
        var second = _tarot.CardNearCentre();
        var index = second.siblingIndex;
        _tarot.Hold(second, 15);
        _tarot.DragOnto(1);
        // Being over a filled slot neither ends the drag nor replaces the slot's card; the release
        // then sends the second card back to its old index in its normal colour.
        Assert.True(second.isDragOn);
        Assert.NotSame(second, _tarot.Page.tarotCard1);
        _tarot.Release();
        Assert.Same(second.transformParent, second.Node.Parent);
        Assert.True(second.Node.IsShownSelf);
        Assert.Equal(index, second.Node.SiblingIndex);
        Assert.Equal(_tarot.Page.cardNormalColor, second.imgCard!.Color);
    }

    [Fact]
    public void Three_cards_enable_Next_freeze_the_fan_and_refuse_a_fourth()
    {
        _tarot.PlaceThree();
        Assert.True(_tarot.Page.IsAllCardSelected);
        Assert.True(_tarot.Page.btnNext!.IsInteractable);
        Assert.False(_tarot.Page.scrollRectCards!.IsEnabled);
        var fourth = _tarot.CardNearCentre();
        // Held for longer than the 15 frames that lift a card elsewhere, so the refusal is not a
        // matter of time; the press itself is not registered.
        _tarot.Hold(fourth, 20);
        Assert.False(fourth.pointerDown);
        Assert.False(fourth.isDragOn);
        _tarot.Release();
    }

    [Fact]
    public void A_card_lifted_when_the_page_is_left_is_back_in_the_fan_on_return()
    {
        var card = _tarot.CardNearCentre();
        var index = card.siblingIndex;
        _tarot.Hold(card, 15);
        Assert.True(card.isDragOn);
        _tarot.Page.Node.Hide();
        // The release happens while the page is hidden, so the card's return cannot depend on the
        // page seeing it.
        _tarot.Release();
        _tarot.Open();
        Assert.False(card.isDragOn);
        Assert.Same(card.transformParent, card.Node.Parent);
        Assert.Equal(index, card.Node.SiblingIndex);
        Assert.True(_tarot.Page.scrollRectCards!.IsEnabled);
        Assert.False(card.trigger!.IsEnabled);
    }

    [Fact]
    public void Leaving_and_reopening_the_page_returns_the_three_cards_to_the_fan()
    {
        _tarot.PlaceThree();
        // Kept before hiding, because the slots are empty again once the page is reopened.
        var placed = new[] { _tarot.Page.tarotCard1!, _tarot.Page.tarotCard2!, _tarot.Page.tarotCard3! };
        _tarot.Page.Node.Hide();
        _tarot.Open();
        Assert.All(placed, c => Assert.True(c.Node.IsShownInTree));
        Assert.Null(_tarot.Page.tarotCard1);
        Assert.False(_tarot.Page.btnNext!.IsInteractable);
        Assert.True(_tarot.Page.scrollRectCards!.IsEnabled);
        Assert.False(_tarot.Page.imgTarotCardSelectionPanel1!.Node.IsShownSelf);
    }
}
