using System.Numerics;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// A small × at a text field's right end, shown while the field holds text: a tap empties the field and gives it
/// the keyboard. It steps aside while something else uses that spot (the place field's open suggestion list).
internal class FieldClearButton : Component
{
    public InputField? field;
    public Button? button;
    /// True while the spot is taken by something else.
    public Func<bool>? isSpotTaken;

    /// Adds the button inside a field box made by Widgets.InputField.
    public static FieldClearButton AddTo(Node box, Func<bool>? isSpotTaken = null)
    {
        var size = box.Size.Y * 0.56f;
        var node = box.Children.Add(Widgets.Button("ClearButton", new Vector2(box.Size.X / 2 - size / 2 - 14, 0), new Vector2(size),
            "\u00D7", Color.Lerp(AppStyle.Card, AppStyle.Slate, 0.16f), AppStyle.Navy, fontSize: size * 0.8f));
        node.GetComponent<Image>()!.CornerRadius = size / 2;
        node.Hide();
        return box.AddComponent(new FieldClearButton
        {
            field = box.GetComponent<InputField>(), button = node.GetComponent<Button>(), isSpotTaken = isSpotTaken,
        });
    }

    protected override void OnCreated() => button?.Clicked.Add(() =>
    {
        if (field is null) return;
        field.Text = "";
        field.Focus();
    });

    protected override void OnFrame(FrameTime time)
    {
        if (button is null || field is null) return;
        var hasText = field.Text.Length > 0;
        // The caret keeps clear of the field's end while the button, or what takes its spot, is there.
        field.RightInset = hasText ? button.Node.Size.X + 20 : 0;
        var isShown = hasText && field.IsInteractable && isSpotTaken?.Invoke() != true;
        if (isShown != button.Node.IsShownSelf) button.Node.SetShown(isShown);
    }
}
