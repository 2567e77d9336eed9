using Orrery.Engine.Tree;

namespace Orrery.App.Controls;

/// What a page chooses about its birth form: the heading, the Next caption, the panel restarted on
/// Next and the year the picker opens on.
public sealed class BirthFormSetup
{
    public string Title { get; init; } = "Your birth details";
    public string Caption { get; init; } = "NEXT";
    public Node? DependPanel { get; init; }
    public int StartYear { get; init; } = 1990;
}
