using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// The menu of pages as <see cref="Navigation"/> sees it.
internal interface IPageMenu
{
    /// Opens the page as its menu entry does; false when the page is none of the menu's.
    bool ShowPage(Node page);
}
