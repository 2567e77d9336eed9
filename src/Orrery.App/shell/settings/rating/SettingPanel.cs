using Orrery.App.Core;
using Orrery.App.Shell.Analytics;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings.Rating;

/// The rating panel of the settings page: a row of stars that records the rating and opens the
/// store listing, and a rate-us button that opens the reply page.
internal class SettingPanel : Component
{
    public Node? settingsButtonsPanel;
    public Node? evaluateButtonsPanel;
    public Image[] stars = [];
    public Color emptyStarColor = new(0.85f, 0.82f, 0.76f, 1f);
    public Color toggledStarColor = new(159 / 255f, 113 / 255f, 70 / 255f, 1f);
    public Button? rateUsButton;
    public Node? rateUsButtonObj;
    public int currentStarsCount;
    public Color enabledButtonTextColor = AppStyle.Starlight;
    public Node? changeMySignPanel;
    public Node? chartSettingsPanel;
    public Node? peoplePanel;
    /// The shipped document over the page, closed when the page opens again.
    public Node? documentPanel;

    /// Opens an address (the store listing, the reply page) as the page opens its addresses.
    public Action<string>? OpenAddress { get; set; }
    /// Thanks the user on the page for a rating that stays here.
    public Action? ShowThanks { get; set; }

    private AppEvents? Events => this.FindServices()?.Events;

    protected override void OnCreated()
    {
        for (var i = 0; i < stars.Length; i++)
        {
            var count = i + 1;
            stars[i].GetComponent<Button>()?.Clicked.Add(() => RateStars(count));
        }
        rateUsButton?.Clicked.Add(RateUs);
    }

    protected override void OnShown()
    {
        Visibility.Show(settingsButtonsPanel);
        Visibility.Hide(evaluateButtonsPanel);
        // A sign change left through the menu is not waiting when the page opens again.
        Visibility.Hide(changeMySignPanel);
        Visibility.Hide(chartSettingsPanel);
        Visibility.Hide(peoplePanel);
        Visibility.Hide(documentPanel);
        EnableRateUs();
        SetStars(StoredStars);
        this.Services().Navigation.TakeBackButton();
        Visibility.Show(rateUsButtonObj);
    }

    // The rating given during this visit, reported once as the page closes; the next visit reports only its own.
    protected override void OnHidden()
    {
        Events?.LogStarsEvent(currentStarsCount);
        currentStarsCount = 0;
    }

    public void RateApplication()
    {
        Visibility.Show(evaluateButtonsPanel);
        Visibility.Hide(settingsButtonsPanel);
        this.Services().Navigation.LendBackButton(() =>
        {
            Visibility.Show(settingsButtonsPanel);
            Visibility.Hide(evaluateButtonsPanel);
            this.Services().Navigation.TakeBackButton();
        });
    }

    public void RateStars(int n)
    {
        currentStarsCount = n;
        this.Services().User.StarsRated = n;
        SetStars(n);
        // Without a store listing the rating stays here, with thanks: the user asked for no link.
        var listing = this.Services().Config.StoreListingUrl;
        if (string.IsNullOrWhiteSpace(listing)) ShowThanks?.Invoke();
        else OpenAddress?.Invoke(listing);
        if (rateUsButton is { IsInteractable: false }) EnableRateUs();
    }

    public void SetStars(int count)
    {
        foreach (var star in stars) star.Color = emptyStarColor;
        for (var i = 0; i < count && i < stars.Length; i++) stars[i].Color = toggledStarColor;
    }

    public void RateUs()
    {
        RateUsIfLessThanFour();
        Events?.LogLeaveReplyEvent(currentStarsCount);
        SetStars(StoredStars);
    }

    // No star is lit before the user has tapped one.
    private int StoredStars => this.Services().User is var user && user.HasStarsRated ? user.StarsRated : 0;

    public void RateUsIfLessThanFour() => OpenAddress?.Invoke(this.Services().Config.RateAppUrl);

    private void EnableRateUs()
    {
        if (rateUsButton is null) return;
        rateUsButton.IsInteractable = true;
        if (rateUsButton.Node.GetComponentInChildren<Label>() is { } caption) caption.Color = enabledButtonTextColor;
    }
}
