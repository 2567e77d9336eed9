using Orrery.Engine.Motion;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// Plays a faulty field's error animation: the trigger "CheckName" on the player of the field's box
/// (the field's node or the node around it).
internal static class FieldCheck
{
    public const string CheckName = "CheckName";

    public static void Play(Component? field)
    {
        var node = field?.Node;
        for (var depth = 0; node is not null && depth < 3; depth++, node = node.Parent)
        {
            if (node.GetComponent<AnimationPlayer>() is not { } player) continue;
            player.SetTrigger(CheckName);
            return;
        }
    }
}
