/*
 * Checks the layout of the Chinese page once both answers are on it, and the emblem pictures and
 * their lookup by name. The constructor opens the page, enters a birth date, answers the two held
 * requests with long texts and steps the host, so each test starts from a filled page scrolled to
 * the top. Tests then scroll by clicking a strip button or by setting NormalizedPosition, where 1
 * is the top and 0 the bottom. World Y grows upwards.
 */
using Orrery.App.Pages.Chinese;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Tests.Pages.Chinese;

/// The page's sticky strip, its jump buttons and the animals' emblems.
public sealed class ChineseLayoutTests : IDisposable
{
    private readonly ChinesePageFixture _f = new();

    public ChineseLayoutTests()
    {
        _f.Open();
        _f.Next(20, 1, 1990);
        // The requests exist once Next has been pressed, so the answers must come after it. Long
        // texts make the content tall enough to scroll.
        _f.Answer(ChinesePageFixture.ZodiacPath, ChinesePageFixture.Zodiac("Snake", Paragraphs(4)));
        _f.Answer(ChinesePageFixture.ForecastPath, ChinesePageFixture.Forecast("Snake", 2026, Paragraphs(5)));
        _f.Host.Step(3);
    }

    public void Dispose() => _f.Dispose();

    private ChineseHoroscopesManager Page => _f.Page;

    private static string[] Paragraphs(int count) =>
        Enumerable.Range(1, count).Select(i => string.Concat(Enumerable.Repeat($"Paragraph {i} of a long reading. ", 12))).ToArray();

    [Fact]
    public void The_strip_scrolls_with_the_content_and_then_stays_at_the_top()
    {
        var band = Page.dateRangePanel!.Find("Band")!.GetComponent<Image>()!;
        // At the top the strip sits on the anchor that moves with the content, below the fixed top
        // anchor, and its band is fully transparent.
        Assert.Equal(Page.dateRangeInnerAnchor!.Transform.WorldPosition, Page.dateRangePanel.Transform.WorldPosition);
        Assert.True(Page.dateRangePanel.Transform.WorldPosition.Y < Page.dateRangeTopAnchor!.Transform.WorldPosition.Y);
        Assert.Equal(0f, band.Alpha);

        // At the bottom the content's anchor has gone past the top one, so the strip is held at
        // the top anchor and its band turns opaque.
        Page.scrollViewRect!.NormalizedPosition = 0f;
        _f.Host.Step();
        Assert.Equal(Page.dateRangeTopAnchor.Transform.WorldPosition, Page.dateRangePanel.Transform.WorldPosition);
        Assert.Equal(1f, band.Alpha);
    }

    [Theory]
    [InlineData("AnimalButton", "AnimalCard")]
    [InlineData("NatureButton", "ReportCard")]
    [InlineData("Year_forecastButton", "ForecastCard")]
    public void A_strip_button_brings_its_card_just_under_the_pinned_strip(string button, string card)
    {
        _f.Host.Click(Page.dateRangePanel!.Find(button)!.ToString());
        _f.Host.Step();
        var target = Page.scrollViewRect!.Content!.Find(card)!;
        // Positions are node centres, so half the height is added to reach the card's top edge and
        // taken off to reach the strip's bottom edge.
        var cardTop = target.Transform.WorldPosition.Y + target.Size.Y / 2;
        var stripBottom = Page.dateRangePanel.Transform.WorldPosition.Y - ChineseHoroscopesLayout.StripHeight / 2;
        // Below zero the card would be partly hidden under the strip; above 60 the gap is too
        // wide. A strip bottom at 1700 and a card top at 1680 give 20 and pass.
        Assert.InRange(stripBottom - cardTop, 0f, 60f);
    }

    [Fact]
    public void The_strip_lights_the_button_of_the_section_in_view_as_the_period_tabs_do()
    {
        string[] buttons = ["AnimalButton", "NatureButton", "Year_forecastButton"];
        // The lit button is the one that can't be pressed. Single also fails when none or several
        // are in that state.
        string Lit() => Assert.Single(buttons, b => !Page.dateRangePanel!.Find(b)!.GetComponent<Button>()!.IsInteractable);
        Color Caption(string b) => Page.dateRangePanel!.Find(b)!.GetComponentInChildren<Label>()!.Color;

        Assert.Equal("AnimalButton", Lit());
        _f.Host.Click(Page.dateRangePanel!.Find("Year_forecastButton")!.ToString());
        _f.Host.Step();
        Assert.Equal("Year_forecastButton", Lit());
        Assert.NotEqual(Caption("AnimalButton"), Caption("Year_forecastButton"));
        _f.Host.Click(Page.dateRangePanel.Find("NatureButton")!.ToString());
        _f.Host.Step();
        Assert.Equal("NatureButton", Lit());
        // Scrolled without a click, so the light has to follow the position and not the last
        // button pressed.
        Page.scrollViewRect!.NormalizedPosition = 1f;
        _f.Host.Step();
        Assert.Equal("AnimalButton", Lit());
    }

    [Fact]
    public void Long_texts_wrap_inside_their_cards()
    {
        foreach (var label in Page.AnswerLabels)
        {
            Assert.True(label!.Lines.Count >= 1);
            // The blank lines after the last paragraph take no room; every written line does.
            var written = label.Lines.Count - label.Lines.Reverse().TakeWhile(string.IsNullOrWhiteSpace).Count();
            // TextHeight divided by the line count is the height of one line. With 10 lines, the
            // last 2 blank, and a TextHeight of 400, the label needs 8 × 40 - 0.5 = 319.5; the
            // half unit allows for rounding.
            Assert.True(label.Node.Size.Y >= Math.Max(written, 1) * label.TextHeight / label.Lines.Count - 0.5f, $"{label.Node.Name} is cut off");
            var (min, max) = (label.Node.Transform.WorldPosition.X - label.Node.Size.X / 2, label.Node.Transform.WorldPosition.X + label.Node.Size.X / 2);
            // The limits lie 490 to either side of 540, the x at which the fixture places the
            // scene.
            Assert.InRange(min, 50f, 1030f);
            Assert.InRange(max, 50f, 1030f);
        }
        Assert.True(Page.txtForecast!.Lines.Count > 20);
        Assert.True(Page.txtPositiveTraits!.Node.Parent!.Size.Y >= Page.txtPositiveTraits.TextHeight);
    }

    /// <summary>
    /// Goat and Sheep are two names for one emblem, and spaces around a name are ignored as well as
    /// its case.
    /// </summary>
    [Theory]
    [InlineData("Rat", 0)]
    [InlineData("ox", 1)]
    [InlineData(" Dragon ", 4)]
    [InlineData("Goat", 7)]
    [InlineData("Sheep", 7)]
    [InlineData("Pig", 11)]
    [InlineData("Cat", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void Each_animal_name_finds_its_emblem(string? name, int id)
    {
        Assert.Equal(id, ChineseEmblems.IdOf(name));
        // For -1 there must be no picture at all, so Emblem isn't asked for that id.
        Assert.Equal(id < 0 ? null : ChineseEmblems.Emblem(id), ChineseEmblems.ForName(name));
    }

    [Fact]
    public void The_twelve_emblems_are_drawn_once_and_differ()
    {
        var emblems = Enumerable.Range(0, ChineseEmblems.Count).Select(ChineseEmblems.Emblem).ToArray();
        Assert.Equal(12, emblems.Length);
        // IndexOf recovers the emblem's number; asking for it again must return the same instance,
        // not a new drawing.
        Assert.All(emblems, e => Assert.Same(e, ChineseEmblems.Emblem(Array.IndexOf(emblems, e))));
        // Arrays compare by reference, so the pixels are turned into text to let Distinct compare
        // their contents.
        Assert.Equal(12, emblems.Select(e => Convert.ToBase64String(e.Pixels)).Distinct().Count());
        // A gold silhouette stands on the night disc: the centre holds both colours.
        foreach (var emblem in emblems)
        {
            int gold = 0, night = 0;
            // Every fourth pixel of a central block is sampled: 30 rows of 40 make 1200 samples,
            // and those of neither colour are not counted.
            for (var y = 120; y < 240; y += 4)
                for (var x = 100; x < 260; x += 4)
                {
                    // Pixels are stored row by row at four bytes each: in a picture 360 wide, x
                    // 100 and y 120 start at (120 × 360 + 100) × 4 = 173200.
                    var i = (y * emblem.Width + x) * 4;
                    var (r, g, b) = (emblem.Pixels[i], emblem.Pixels[i + 1], emblem.Pixels[i + 2]);
                    if (r > 200 && g > 150 && b < 170) gold++;
                    else if (b > r + 20) night++;
                }
            Assert.True(gold > 60 && night > 200, $"{emblem.Name}: {gold} gold and {night} night samples");
        }
    }
}
