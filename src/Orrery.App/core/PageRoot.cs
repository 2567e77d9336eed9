using System.Numerics;
using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// The root object every page is built on: the page area between the header and the menu.
internal static class PageRoot
{
    public static Node Empty(string name) =>
        new(name) { Position = new Vector2(0, AppStyle.PageCenterY), Size = new Vector2(AppStyle.CanvasWidth, AppStyle.PageHeight) };
}
