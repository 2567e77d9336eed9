using Orrery.App.Core;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Menu;

/// The menu of the eight pages, the header title and the header's back button: shows one page at
/// a time and marks its entry. Pages reach it through <see cref="Navigation"/>, which also lends the back button.
internal class MenuManager : Component, IPageMenu
{
    public Button? aboutMeButton;
    public Image? aboutMeImage;
    public Button? horoscopesButton;
    public Image? horoscopesImage;
    public Button? compatibilityButton;
    public Image? compatibilityImage;
    public Button? numerologyButton;
    public Image? numerologyImage;
    public Button? natalChartButton;
    public Image? natalChartImage;
    public Button? tarotCardButton;
    public Image? tarotCardImage;
    public Button? chineseHoroscopesButton;
    public Image? chineseHoroscopesImage;
    public Button? settingsButton;
    public Node? aboutMePanel;
    public Node? firstSignChoicePanel;
    public Node? horoscopePanel;
    public Node? compatibilityPanel;
    public Node? numerologyPanel;
    public Node? natalChartPanel;
    public Node? tarotCardPanel;
    public Node? chineseHoroscopesPanel;
    public Node? settingsPanel;
    public Label? headerText;
    public Button? backButton;
    public Color disabledColor = AppStyle.Bronze;
    public Color normalColor = AppStyle.White;
    /// The current entry's caption: bronze, lightened so the small text stays legible on the menu bar.
    public Color markedCaptionColor = AppStyle.BronzeLight;

    // Entries wait, dimmed, while the first sign choice is open: that choice is the one page until confirmed.
    private static readonly Color WaitingColor = AppStyle.White.WithAlpha(0.4f);

    /// True while the first sign choice is open; the menu does nothing until it is confirmed.
    public bool IsWaitingForFirstSign => firstSignChoicePanel is { IsShownSelf: true };

    protected override void OnCreated()
    {
        DeactivateAll();
        Visibility.Show(firstSignChoicePanel);
        SetHeader("About Me");
        SetButton(aboutMeButton, aboutMePanel, "About Me", aboutMeImage, interactable: false);
        PaintButton(aboutMeButton, disabledColor);
        if (aboutMeImage is not null) aboutMeImage.Color = disabledColor;
        SetButton(horoscopesButton, horoscopePanel, "Horoscopes", horoscopesImage, true);
        SetButton(compatibilityButton, compatibilityPanel, "Compatibility", compatibilityImage, true);
        SetButton(numerologyButton, numerologyPanel, "Numerology", numerologyImage, true);
        SetButton(natalChartButton, natalChartPanel, "Natal Chart", natalChartImage, true);
        SetButton(tarotCardButton, tarotCardPanel, "Tarot Card", tarotCardImage, true);
        SetButton(chineseHoroscopesButton, chineseHoroscopesPanel, "Chinese Horoscopes", chineseHoroscopesImage, true);
        SetButton(settingsButton, settingsPanel, "Settings", null, true);
        if (IsWaitingForFirstSign) WaitForFirstSign();
    }

    /// Opens a menu page as the only page, with its entry marked and its title in the header, as its entry
    /// does; false when the panel is none of the menu's pages.
    public bool ShowPage(Node panel)
    {
        foreach (var (button, page, header, image) in Entries())
        {
            if (page != panel || button is null) continue;
            Open(panel, button, header, image);
            return true;
        }
        return false;
    }

    private void SetButton(Button? btn, Node? panel, string header, Image? img, bool interactable)
    {
        if (btn is null) return;
        btn.IsInteractable = interactable;
        btn.Clicked.Add(() =>
        {
            if (!IsWaitingForFirstSign) Open(panel, btn, header, img);
        });
    }

    private void Open(Node? panel, Button btn, string header, Image? img)
    {
        Activate(panel, btn);
        if (img is not null) img.Color = disabledColor;
        SetHeader(header);
    }

    private void WaitForFirstSign()
    {
        foreach (var (button, _, _, image) in Entries())
        {
            if (button is null || button == aboutMeButton) continue;
            button.IsInteractable = false;
            PaintButton(button, WaitingColor);
            if (image is not null) image.Color = WaitingColor;
        }
    }

    private void Activate(Node? panel, Button btn)
    {
        DeactivateAll();
        PaintButton(btn, disabledColor);
        btn.IsInteractable = false;
        Visibility.Show(panel);
    }

    private void DeactivateAll()
    {
        foreach (var page in Pages()) Visibility.Hide(page);
        Visibility.Hide(backButton?.Node);
        foreach (var image in Images())
            if (image is not null) image.Color = normalColor;
        DeactivateAllButtons();
    }

    private void DeactivateAllButtons()
    {
        foreach (var button in Buttons())
        {
            if (button is null) continue;
            button.IsInteractable = true;
            PaintButton(button, normalColor);
        }
    }

    // The entry's caption and its normal and disabled tints take the colour; the other tints stay.
    private void PaintButton(Button? button, Color color)
    {
        var caption = button?.Node.GetComponentInChildren<Label>();
        if (button is null || caption is null) return;
        caption.Color = color == disabledColor ? markedCaptionColor : color;
        button.NormalColor = color;
        button.DisabledColor = color;
    }

    private void SetHeader(string text)
    {
        if (headerText is null) return;
        var term = this.Term(text);
        headerText.Text = term.ToUpperInvariant();
        headerText.IsBold = true;
    }

    private IEnumerable<(Button? Button, Node? Page, string Header, Image? Image)> Entries() =>
    [
        (aboutMeButton, aboutMePanel, "About Me", aboutMeImage), (horoscopesButton, horoscopePanel, "Horoscopes", horoscopesImage),
        (compatibilityButton, compatibilityPanel, "Compatibility", compatibilityImage),
        (numerologyButton, numerologyPanel, "Numerology", numerologyImage), (natalChartButton, natalChartPanel, "Natal Chart", natalChartImage),
        (tarotCardButton, tarotCardPanel, "Tarot Card", tarotCardImage),
        (chineseHoroscopesButton, chineseHoroscopesPanel, "Chinese Horoscopes", chineseHoroscopesImage),
        (settingsButton, settingsPanel, "Settings", null),
    ];

    private IEnumerable<Node?> Pages() =>
        [aboutMePanel, horoscopePanel, compatibilityPanel, numerologyPanel, natalChartPanel, tarotCardPanel, chineseHoroscopesPanel, settingsPanel];

    private IEnumerable<Image?> Images() =>
        [aboutMeImage, horoscopesImage, compatibilityImage, numerologyImage, natalChartImage, tarotCardImage, chineseHoroscopesImage];

    private IEnumerable<Button?> Buttons() =>
        [aboutMeButton, horoscopesButton, compatibilityButton, numerologyButton, natalChartButton, tarotCardButton, chineseHoroscopesButton, settingsButton];
}
