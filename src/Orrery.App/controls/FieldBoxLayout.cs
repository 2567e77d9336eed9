using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Motion;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Controls;

/// Puts an entry (a text box or the date picker) in a frame that plays "CheckName" when the entry is
/// faulty: the entry shakes sideways and a red outline lights up around it, then fades.
internal static class FieldBoxLayout
{
    public static readonly Color Alert = new(0.86f, 0.2f, 0.18f);
    private const float OutlineWidth = 8;
    private const float ShakeEnd = 0.42f;
    private const float OutlineHold = 1.6f;
    private const float OutlineFade = 0.5f;

    /// A frame named <paramref name="name"/> at <paramref name="at"/> holding <paramref name="entry"/> at its centre.
    public static Node Wrap(string name, Vector2 at, Node entry, float cornerRadius)
    {
        var frame = new Node(name) { Position = at, Size = entry.Size };
        var outline = frame.Children.Add(Widgets.Panel("Outline", Vector2.Zero, entry.Size + new Vector2(2 * OutlineWidth),
            Alert.WithAlpha(0), cornerRadius + OutlineWidth));
        outline.GetComponent<Image>()!.ReceivesPointer = false;
        entry.Position = Vector2.Zero;
        frame.Children.Add(entry);
        var player = frame.AddComponent(new AnimationPlayer());
        player.Add(Clip(entry.Name)).OnTrigger(FieldCheck.CheckName, FieldCheck.CheckName);
        return frame;
    }

    private static AnimationClip Clip(string entryPath)
    {
        var clip = new AnimationClip(FieldCheck.CheckName);
        float[] swings = [-26, 22, -16, 10, -5, 0];
        var from = Vector2.Zero;
        var step = ShakeEnd / swings.Length;
        for (var i = 0; i < swings.Length; i++)
        {
            var to = new Vector2(swings[i], 0);
            clip.Move(entryPath, from, to, i * step, step, Ease.Linear);
            from = to;
        }
        clip.Fade("Outline", 0, 1, 0, 0.08f);
        clip.Fade("Outline", 1, 1, 0.08f, OutlineHold);
        clip.Fade("Outline", 1, 0, 0.08f + OutlineHold, OutlineFade);
        return clip;
    }
}
