using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// Puts a layout's term into its label in the interface language of the scene, once the node is first shown in
/// it: a layout is built before it is in any scene, so it writes the term itself (its English text). The label is
/// the node's own or the first below it that shows the term; a text the page has written in the meantime stays.
internal sealed class TermText : Component
{
    public string term = "";
    /// How the label shows the term (in capitals, say); as it is when none.
    public Func<string, string>? shape;

    protected override void OnCreated()
    {
        var written = Shaped(term);
        if (Node.GetComponentsInChildren<Label>().FirstOrDefault(l => l.Text == written) is { } label)
            label.Text = Shaped(this.Term(term));
    }

    private string Shaped(string text) => shape is null ? text : shape(text);
}
