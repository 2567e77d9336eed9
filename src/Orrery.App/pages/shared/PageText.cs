using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Shared;

/// What the content pages share in their texts: a layout's term, shown in the scene's interface language. (A
/// component reads a term itself with <c>this.Term(key)</c>.)
internal static class PageText
{
    /// The node (a label, or a button, field or panel with the label below it), built showing the term itself,
    /// shows the term in the scene's language once it is first shown there.
    public static Node Termed(this Node node, string term, Func<string, string>? shape = null)
    {
        node.AddComponent(new TermText { term = term, shape = shape });
        return node;
    }

    /// The label, as <see cref="Termed(Node, string, Func{string, string}?)"/>.
    public static Label Termed(this Label label, string term, Func<string, string>? shape = null)
    {
        label.Node.Termed(term, shape);
        return label;
    }
}
