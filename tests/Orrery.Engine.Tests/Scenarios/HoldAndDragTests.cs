/*
 * Plays a press, hold and drag on one card of a ten-card fan and checks how the card shares the
 * pointer with the scrolling. xUnit makes a new instance per test, so the constructor builds a
 * fresh scene each time and runs one frame. The tests then move a simulated pointer and step
 * frames, while HoldToLift counts the held time, moves its card up to the page, keeps it under the
 * pointer and at last puts it back in the fan.
 */
using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Motion;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Scenarios;

/// <summary>Widgets working together as a page uses them: a card in a scrolling fan is held, lifted out of the
/// fan's clipping, follows the pointer, touches a slot area, and goes back on release.</summary>
public class HoldAndDragTests
{
    private readonly TestHost _host = TestHost.Headless();
    private readonly Node _card;
    private readonly Node _fanContent;
    private readonly HoldToLift _lift;

    public HoldAndDragTests()
    {
        var scene = new Node("Scene") { Transform = { Pivot = Vector2.Zero }, Size = new(1080, 1920) };
        var page = scene.Children.Add(new Node("Page") { Position = new(540, 960), Size = new(1080, 1920) });
        var fanView = page.Children.Add(Widgets.HorizontalScroll("Fan", new(-540, -500), new(1080, 400), Color.Black, out _fanContent));
        for (var i = 0; i < 10; i++)
        {
            var card = _fanContent.Children.Add(new Node($"Card{i}") { Size = new(200, 300), Tag = "Card" });
            card.Children.Add(Widgets.Picture("Face", Vector2.Zero, new(200, 300), null));
            card.AddComponent(new Trigger2D());
        }
        _card = _fanContent.Children[2];
        // The card must already sit in the fan, because HoldToLift stores its parent and sibling
        // index as the place to return to.
        _lift = _card.AddComponent(new HoldToLift());
        var slot = page.Children.Add(Widgets.Panel("Slot2", new(0, 400), new(250, 350), Color.White));
        slot.Tag = "Slot2";
        slot.AddComponent(new Trigger2D());
        _host.Show(scene);
        _host.Step();
        _ = fanView;
    }

    [Fact]
    public void A_short_tap_never_lifts_and_a_drag_scrolls_the_fan()
    {
        _host.ClickAt(_card.Transform.WorldCenter);
        Assert.False(_lift.isDragOn);
        var before = _fanContent.Position.X;
        _host.Drag(_card.Transform.WorldCenter, _card.Transform.WorldCenter - new Vector2(300, 0), frames: 5);
        Assert.True(_fanContent.Position.X < before - 100);
        Assert.False(_lift.isDragOn);
    }

    [Fact]
    public void A_held_card_lifts_out_follows_the_pointer_reports_the_slot_and_returns_on_release()
    {
        var start = _card.Transform.WorldCenter;
        _host.Backend.MovePointer(start);
        _host.Backend.SetPointerDown(true);
        // A frame is 0.02 s, so ten only just add up to the 0.2 s limit; the eleventh keeps the
        // result clear of float rounding.
        _host.Step(11);                                     // 0.22 s held
        Assert.True(_lift.isDragOn);
        Assert.Equal("Page", _card.Parent!.Name);           // out of the clipping fan
        var slotCenter = _host.Get("Scene/Page/Slot2").Transform.WorldCenter;
        for (var i = 1; i <= 10; i++)
        {
            _host.Backend.MovePointer(Vector2.Lerp(start, slotCenter, i / 10f));
            _host.Step();
        }
        // At i = 10 the Lerp factor is 1, so the pointer ends on the slot centre itself and an
        // exact comparison holds.
        Assert.Equal(slotCenter, _card.Transform.WorldPosition);
        Assert.Equal(new[] { "Slot2" }, _lift.touched);
        _host.Backend.SetPointerDown(false);
        _host.Step();
        Assert.False(_lift.isDragOn);
        Assert.Same(_fanContent, _card.Parent);
        Assert.Equal(2, _card.SiblingIndex);
    }

    private sealed class HoldToLift : Component, ITriggerListener
    {
        public bool isDragOn, pointerDown;
        public float pointerDownTimer;
        public Node? transformParent;
        public int siblingIndex;
        public readonly List<string> touched = new();

        protected internal override void OnCreated()
        {
            transformParent = Node.Parent;
            siblingIndex = Node.SiblingIndex;
            var relay = Node.AddComponent(new PointerRelay());
            relay.Down.Add(_ => pointerDown = true);
            relay.Exit.Add(_ => Release());
        }

        protected internal override void OnFrame(FrameTime time)
        {
            if (pointerDown && !isDragOn)
            {
                pointerDownTimer += time.Delta;
                // The timer also grows while the fan is being dragged, but the lift waits until no
                // drag is going on.
                if (pointerDownTimer >= 0.2f && Loop!.Pointer.IsDragging == false)
                {
                    isDragOn = true;
                    // Counted from the fan's content, the parent is the scroll view and the next
                    // one up is Page, outside the clipping.
                    Node.SetParent(transformParent!.Parent!.Parent);
                }
            }
            if (isDragOn) Node.Transform.WorldPosition = Input.PointerPosition;
            if (!Input.IsPointerDown && pointerDown) Release();
        }

        public void OnTriggerEnter(Trigger2D other)
        {
            // Cards carry triggers too, tagged "Card", so the prefix keeps neighbours out of the
            // list.
            if (isDragOn && other.Tag.StartsWith("Slot")) touched.Add(other.Tag);
        }

        /// <summary>
        /// Runs on pointer up and whenever the pointer leaves the card, pressed or not; without a
        /// lift it sets the same parent and index again. The parent goes first, since the index
        /// counts among the current parent's children.
        /// </summary>
        private void Release()
        {
            isDragOn = pointerDown = false;
            pointerDownTimer = 0;
            Node.SetParent(transformParent);
            Node.SiblingIndex = siblingIndex;
        }
    }
}
