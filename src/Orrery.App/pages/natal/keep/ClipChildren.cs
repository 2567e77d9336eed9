using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal.Keep;

/// Keeps a node's children inside its rectangle, so a zoomed picture never draws over the header or the menu.
internal sealed class ClipChildren : Component, IClipsChildren
{
    public bool IsClipping => true;
}
