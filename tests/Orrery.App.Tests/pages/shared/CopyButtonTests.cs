/*
 * Clicks the Copy button of a headed card on a running host and reads what reached the backend's
 * clipboard list. One test follows the copied text and the button's caption through time, the
 * other checks the button's place and a card without text.
 */
using System.Numerics;
using Orrery.App.Pages.Shared;
using Orrery.Engine.Tree;

namespace Orrery.App.Tests.Pages.Shared;

/// A text card's Copy button: the heading, the date and the text go to the clipboard, and it says Copied for a moment.
public sealed class CopyButtonTests : IDisposable
{
    private readonly AppHarness _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_headed_card_copies_its_heading_todays_date_and_its_text()
    {
        _app.Scene.Position = new Vector2(540, 960);
        var card = _app.Scene.Children.Add(CardLayout.HeadedCard("Card", "Life Path Number: 7", out _, out var body));
        // The leading tab and the trailing newlines must be gone from the copy, while the line
        // breaks between heading, date and text are put in by the button.
        body.Text = "\tSeven seeks.\n\n";
        _app.Host.Step(2);
        var button = card.Find("CopyButton")!;
        Assert.Equal("Copy", _app.Host.ReadLabel(button + "/Text"));

        _app.Host.Click(button.ToString());
        Assert.Equal(["Life Path Number: 7\n" + CopyButton.LongDate(DateTime.Now, _app.Services.Term) + "\n\nSeven seeks."], _app.Host.Backend.CopiedTexts);
        Assert.Equal("Copied", _app.Host.ReadLabel(button + "/Text"));
        // Steps 0.2 s beyond the caption's time, so that frame rounding cannot leave it just short
        // of changing back.
        _app.Host.StepSeconds(CopyButton.CopiedSeconds + 0.2);
        Assert.Equal("Copy", _app.Host.ReadLabel(button + "/Text"));
    }

    [Fact]
    public void The_button_sits_in_the_cards_top_corner_clear_of_its_heading_and_an_empty_card_copies_nothing()
    {
        _app.Scene.Position = new Vector2(540, 960);
        var card = _app.Scene.Children.Add(CardLayout.HeadedCard("Card", "A heading", out var header, out _));
        _app.Host.Step(2);
        var button = card.Find("CopyButton")!;
        // X positions are taken as centres, so half a width gives each facing edge.
        var headerRight = header.Node.Transform.WorldPosition.X + header.Node.Size.X / 2;
        var buttonLeft = button.Transform.WorldPosition.X - button.Size.X / 2;
        Assert.True(headerRight < buttonLeft, "the heading runs under the button");
        Assert.True(button.Transform.WorldPosition.Y > header.Node.Transform.WorldPosition.Y - header.Node.Size.Y);
        _app.Host.Click(button.ToString());
        // The body was never given a text, and a heading alone is not enough to be copied.
        Assert.Empty(_app.Host.Backend.CopiedTexts);
    }
}
