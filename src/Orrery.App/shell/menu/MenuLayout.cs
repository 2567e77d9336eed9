/*
 * Creates the node trees of the header bar and the bottom menu bar, and hands their label, buttons
 * and images to the given MenuManager by assigning its fields. Header and Menu are the entry
 * points; Menu gets its entries through EntryBase, which places each by slot index and adds
 * button, mark and caption, while the callers add the icon. Both must run before
 * MenuManager.OnCreated, which hooks up the clicks and skips fields that are still null.
 */
using System.Numerics;
using Orrery.App.Content.Pictures;
using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Menu;

/// Builds the header (title and back button) and the menu of eight entries in two rows of four,
/// and fills the menu's layout fields. No behaviour: <see cref="MenuManager"/> owns that.
internal static class MenuLayout
{
    private static readonly Vector2 EntrySize = new(256, 126);

    public static Node Header(MenuManager menu)
    {
        // Canvas y grows upwards from the centre, so 960 is the top edge and the header hangs from
        // it.
        var y = 960 - AppStyle.HeaderHeight / 2;
        var header = Widgets.Panel("Header", new Vector2(0, y), new Vector2(AppStyle.CanvasWidth, AppStyle.HeaderHeight), AppStyle.Navy.WithAlpha(0.88f));
        header.GetComponent<Image>()!.ReceivesPointer = false;
        var title = header.Children.Add(Widgets.Label("HeaderText", new Vector2(0, 0), new Vector2(800, 90), "", AppStyle.Title,
            FontWeight.Bold, color: AppStyle.Starlight));
        menu.headerText = title.GetComponent<Label>();
        var back = header.Children.Add(Widgets.Picture("BackButton", new Vector2(-465, 0), new Vector2(110, 110), MenuIcons.Back()));
        menu.backButton = back.AddComponent(new Button { HighlightedColor = AppStyle.Bronze.WithAlpha(1f), PressedColor = new Color(0.8f, 0.7f, 0.6f) });
        header.Children.Add(Widgets.Panel("Rule", new Vector2(0, -AppStyle.HeaderHeight / 2 + 1), new Vector2(AppStyle.CanvasWidth, 3), AppStyle.Bronze.WithAlpha(0.6f)));
        return header;
    }

    public static Node Menu(MenuManager menu)
    {
        // Centred half its own height below PageBottom, so its top edge meets the bottom of the
        // page area.
        var bar = Widgets.Panel("Menu", new Vector2(0, AppStyle.PageBottom - AppStyle.MenuHeight / 2), new Vector2(AppStyle.CanvasWidth, AppStyle.MenuHeight),
            AppStyle.Navy);
        bar.Children.Add(Widgets.Panel("Rule", new Vector2(0, AppStyle.MenuHeight / 2 - 1), new Vector2(AppStyle.CanvasWidth, 3), AppStyle.Bronze.WithAlpha(0.6f)));
        (menu.aboutMeButton, menu.aboutMeImage) = Entry(menu, bar, 0, "AboutMe", "About Me", MenuIcons.AboutMe());
        (menu.horoscopesButton, menu.horoscopesImage) = Entry(menu, bar, 1, "Horoscopes", "Horoscopes", MenuIcons.Horoscopes());
        (menu.compatibilityButton, menu.compatibilityImage) = Entry(menu, bar, 2, "Compatibility", "Compatibility", MenuIcons.Compatibility());
        (menu.numerologyButton, menu.numerologyImage) = Entry(menu, bar, 3, "Numerology", "Numerology", MenuIcons.Numerology());
        (menu.natalChartButton, menu.natalChartImage) = Entry(menu, bar, 4, "NatalChart", "Natal Chart", MenuIcons.NatalChart());
        (menu.tarotCardButton, menu.tarotCardImage) = Entry(menu, bar, 5, "TarotCard", "Tarot", MenuIcons.TarotCard());
        (menu.chineseHoroscopesButton, menu.chineseHoroscopesImage) = Entry(menu, bar, 6, "ChineseHoroscopes", "Chinese", MenuIcons.ChineseHoroscopes());
        menu.settingsButton = SettingsEntry(menu, bar);
        return bar;
    }

    /// <summary>
    /// Indices 0 to 3 fill the upper row and 4 to 7 the lower: 5 gives column 5 % 4 = 1, so (-135,
    /// -70). The pitch of 270 by 136 leaves gaps of 14 and 10 between entries of 256 by 126.
    /// </summary>
    private static Vector2 Slot(int index) => new(-405 + index % 4 * 270, index < 4 ? 66 : -70);

    private static (Button, Image) Entry(MenuManager menu, Node bar, int index, string name, string caption, Picture icon)
    {
        var (entry, button) = EntryBase(menu, bar, index, name, caption);
        var image = entry.Children.Add(Widgets.Picture("Image", new Vector2(0, 20), new Vector2(70, 70), icon));
        image.GetComponent<Image>()!.ReceivesPointer = false;
        return (button, image.GetComponent<Image>()!);
    }

    // Settings has no menu image; its gear follows the caption's colour instead.
    private static Button SettingsEntry(MenuManager menu, Node bar)
    {
        var (entry, button) = EntryBase(menu, bar, 7, "Settings", "Settings");
        var gear = entry.Children.Add(Widgets.Picture("Gear", new Vector2(0, 20), new Vector2(70, 70), MenuIcons.Settings()));
        var image = gear.GetComponent<Image>()!;
        image.ReceivesPointer = false;
        // The lookup depends on the name EntryBase gives its label, so the two must change
        // together.
        gear.AddComponent(new FollowCaptionColor { target = image, caption = entry.Find("Caption")!.GetComponent<Label>() });
        return button;
    }

    private static (Node Entry, Button Button) EntryBase(MenuManager menu, Node bar, int index, string name, string caption)
    {
        var entry = bar.Children.Add(Widgets.Panel(name + "Button", Slot(index), EntrySize, new Color(1, 1, 1, 0.07f), cornerRadius: 28));
        // Only the highlighted and pressed tints are set here, because MenuManager.PaintButton
        // overwrites the normal and disabled ones whenever an entry changes state.
        var button = entry.AddComponent(new Button
        {
            HighlightedColor = new Color(1.6f, 1.5f, 1.3f, 2.6f), PressedColor = new Color(0.7f, 0.7f, 0.7f, 3f), FadeDuration = 0.08f,
        });
        // Plate and line start at alpha 0; CurrentEntryMark raises them to 0.2 and 1 while the
        // entry is current. They are added before icon and caption so they lie behind both.
        var plate = entry.Children.Add(Widgets.Panel("Mark", Vector2.Zero, EntrySize, AppStyle.Bronze.WithAlpha(0f), cornerRadius: 28));
        var line = entry.Children.Add(Widgets.Panel("Bar", new Vector2(0, EntrySize.Y / 2 - 5), new Vector2(64, 6), AppStyle.Bronze.WithAlpha(0f),
            cornerRadius: 3));
        // The plate covers the whole entry, so it must let the pointer through to the panel that
        // carries the button.
        plate.GetComponent<Image>()!.ReceivesPointer = false;
        line.GetComponent<Image>()!.ReceivesPointer = false;
        entry.AddComponent(new CurrentEntryMark
        {
            menu = menu, button = button, plate = plate.GetComponent<Image>(), bar = line.GetComponent<Image>(),
        });
        // PaintButton recolours the label it finds among the entry's children and does nothing
        // without one, so keep this the only label here.
        entry.Children.Add(Widgets.Label("Caption", new Vector2(0, -40), new Vector2(250, 40), caption, AppStyle.Caption,
            FontWeight.Bold, color: AppStyle.Starlight));
        return (entry, button);
    }
}
