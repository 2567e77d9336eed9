using Orrery.App.Controls.People;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls.Birth;

/// What a page chooses about its birth form: the heading, the Next caption, the panel restarted on
/// Next, the year the picker opens on, and whom its person chooser offers (none: no chooser, no saving).
internal sealed class BirthFormSetup
{
    public string Title { get; init; } = "Your birth details";
    public string Caption { get; init; } = "NEXT";
    public Node? DependPanel { get; init; }
    public int StartYear { get; init; } = 1990;
    public PeopleChoiceMode? People { get; init; } = PeopleChoiceMode.MeFirst;
    /// Whether the form offers "I don't know the time".
    public bool CanLeaveTimeUnknown { get; init; } = true;
}
