using System.Numerics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;

namespace Orrery.Engine.Ui;

/// <summary>Short builders for layout code: each returns a new detached node carrying the widget, placed at a
/// position relative to its future parent's pivot, with the given size.</summary>
public static class Widgets
{
    /// <summary>A rectangle filled with a colour (rounded when the radius is above 0) that receives the pointer.</summary>
    public static Node Panel(string name, Vector2 at, Vector2 size, Color fill, float cornerRadius = 0) =>
        With(new Node(name) { Position = at, Size = size }, new Image { Color = fill, CornerRadius = cornerRadius });

    /// <summary>A picture stretched over the rectangle (or kept in proportion).</summary>
    public static Node Picture(string name, Vector2 at, Vector2 size, Picture? picture, ImageFit fit = ImageFit.Stretch) =>
        With(new Node(name) { Position = at, Size = size }, new Image { Picture = picture, Fit = fit });

    /// <summary>A text label; it does not receive the pointer.</summary>
    public static Node Label(string name, Vector2 at, Vector2 size, string text, float fontSize = 40,
        FontWeight weight = FontWeight.Regular, TextAlignment alignment = TextAlignment.Center, Color? color = null) =>
        With(new Node(name) { Position = at, Size = size },
            new Label { Text = text, FontSize = fontSize, Weight = weight, Alignment = alignment, Color = color ?? Color.White });

    /// <summary>A filled, rounded button with a centred label child "Text" and an optional click action.</summary>
    public static Node Button(string name, Vector2 at, Vector2 size, string text, Color fill, Color textColor,
        Action? clicked = null, float fontSize = 40)
    {
        var node = Panel(name, at, size, fill, cornerRadius: size.Y * 0.2f);
        var button = node.AddComponent(new Button());
        if (clicked is not null) button.Clicked.Add(clicked);
        node.Children.Add(Label("Text", Vector2.Zero, size, text, fontSize, FontWeight.Bold, color: textColor));
        return node;
    }

    /// <summary>A vertical scroll view whose content (child "Content") is a top-anchored vertical list as wide as the
    /// view; the view's pivot is its top, so content at local (0, 0) shows its start.</summary>
    public static Node VerticalScroll(string name, Vector2 at, Vector2 size, Color background, out Node content)
    {
        var view = Panel(name, at, size, background);
        view.Transform.Pivot = new Vector2(0.5f, 1f);
        content = view.Children.Add(new Node("Content") { Size = new Vector2(size.X, 0), Transform = { Pivot = new(0.5f, 1f) } });
        content.AddComponent(new VerticalList());
        view.AddComponent(new ScrollView { Content = content });
        return view;
    }

    /// <summary>A horizontal scroll view whose content (child "Content") is a left-anchored horizontal list as tall
    /// as the view; the view's pivot is its left edge, so content at local (0, 0) shows its start.</summary>
    public static Node HorizontalScroll(string name, Vector2 at, Vector2 size, Color background, out Node content)
    {
        var view = Panel(name, at, size, background);
        view.Transform.Pivot = new Vector2(0f, 0.5f);
        content = view.Children.Add(new Node("Content") { Size = new Vector2(0, size.Y), Transform = { Pivot = new(0f, 0.5f) } });
        content.AddComponent(new HorizontalList());
        view.AddComponent(new ScrollView { Content = content, Axis = ScrollAxis.Horizontal });
        return view;
    }

    /// <summary>A one-line input field on a filled box, with label children "Text" and "Placeholder".</summary>
    public static Node InputField(string name, Vector2 at, Vector2 size, string placeholder, Color fill, Color textColor,
        ContentType content = ContentType.Standard, float fontSize = 40)
    {
        var node = Panel(name, at, size, fill, cornerRadius: size.Y * 0.15f);
        var inner = new Vector2(size.X - 40, size.Y);
        var hint = node.Children.Add(Label("Placeholder", Vector2.Zero, inner, placeholder, fontSize, alignment: TextAlignment.Left,
            color: textColor.WithAlpha(textColor.A * 0.5f)));
        var text = node.Children.Add(Label("Text", Vector2.Zero, inner, "", fontSize, alignment: TextAlignment.Left, color: textColor));
        text.GetComponent<Label>()!.Wrap = TextWrap.None;
        node.AddComponent(new InputField
        {
            TextLabel = text.GetComponent<Label>(), Placeholder = hint.GetComponent<Label>(), ContentType = content,
            CaretColor = textColor,
        });
        return node;
    }

    private static Node With(Node node, Component component)
    {
        node.AddComponent(component);
        return node;
    }
}
