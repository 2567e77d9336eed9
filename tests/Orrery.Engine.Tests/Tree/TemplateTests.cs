/*
 * Describes what Template.Copy must reproduce when it clones a node with its children and
 * components. One large test builds a template holding different kinds of fields and references,
 * copies it and compares the two; a second one copies by way of a component. RowController
 * provides the fields to inspect and counts its created steps, which tells copied state from steps
 * that really ran.
 */
using System.Numerics;
using Orrery.Engine.Testing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.Engine.Tests.Tree;

public class TemplateTests
{
    private readonly TestHost _host = TestHost.Headless();

    [Fact]
    public void Copy_clones_nodes_components_and_fields_with_references_inside_the_template_remapped()
    {
        var scene = _host.Show(new Node("Scene"));
        var outside = scene.Children.Add(new Node("Outside"));
        var template = scene.Children.Add(new Node("Row") { Tag = "row", Position = new(10, 20), Size = new(300, 80) });
        template.Transform.Rotation = 15;
        var title = template.Children.Add(new Node("Title"));
        var label = title.AddComponent(new Label { Text = "Aries", FontSize = 30, IsBold = true });
        // Label and title lie inside the template, so the copy must point to its own versions;
        // outside does not, so that reference must stay the same.
        var row = template.AddComponent(new RowController { title = label, titleNode = title, outside = outside, count = 7 });
        row.parts = new[] { title };
        row.names = new List<string> { "a" };
        var button = template.AddComponent(new Button());
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        // The scene is already shown, so the row was created when it was added. Hiding the
        // template now makes the copy start hidden, with its own created step still to come.
        template.Hide();

        var copy = Template.Copy(template, scene);

        Assert.NotSame(template, copy);
        Assert.Equal(("Row", "row", new Vector2(10, 20), new Vector2(300, 80), 15f),
            (copy.Name, copy.Tag, copy.Position, copy.Size, copy.Transform.Rotation));
        Assert.False(copy.IsShownSelf);
        var copiedRow = copy.GetComponent<RowController>()!;
        var copiedLabel = copy.Find("Title")!.GetComponent<Label>()!;
        Assert.NotSame(label, copiedLabel);
        Assert.Equal(("Aries", 30f, true), (copiedLabel.Text, copiedLabel.FontSize, copiedLabel.IsBold));
        Assert.Same(copiedLabel, copiedRow.title);
        Assert.Same(copy.Find("Title"), copiedRow.titleNode);
        Assert.Same(outside, copiedRow.outside);
        Assert.Equal(7, copiedRow.count);
        Assert.NotSame(row.parts, copiedRow.parts);
        // The array is new and its elements are remapped too; a shallow clone would still hold the
        // template's title.
        Assert.Same(copy.Find("Title"), copiedRow.parts[0]);
        Assert.NotSame(row.names, copiedRow.names);

        // The copy's click actions are its own list.
        copy.GetComponent<Button>()!.Clicked.RemoveAll();
        Assert.Equal(1, button.Clicked.Count);

        // Field values are copied as they stand; the copy's own steps run once it is shown.
        Assert.Equal(1, row.createdCount);
        // The 1 is the template's value carried over, not a step of the copy, as IsCreated shows.
        // Showing the copy raises it to 2.
        Assert.Equal(1, copiedRow.createdCount);
        Assert.False(copiedRow.IsCreated);
        copy.Show();
        Assert.Equal(2, copiedRow.createdCount);
        Assert.Equal(1, row.createdCount);
    }

    [Fact]
    public void Copy_of_a_component_returns_the_matching_component_of_the_copy()
    {
        var scene = _host.Show(new Node("Scene"));
        // This template is never part of the scene, so it need not be shown to be copied.
        var template = new Node("Item") { Components = { new Label { Text = "x" } } };
        var copied = Template.Copy(template.GetComponent<Label>()!, scene);
        Assert.Same(scene, copied.Node.Parent);
        Assert.Equal("x", copied.Text);
        // The parent is shown and so is the copy, so its components are created before Copy
        // returns.
        Assert.True(copied.IsCreated);
    }

    private sealed class RowController : Component
    {
        public Label? title;
        public Node? titleNode;
        public Node? outside;
        public int count;
        public Node[] parts = [];
        public List<string> names = new();
        public int createdCount;
        protected internal override void OnCreated() => createdCount++;
    }
}
