using Orrery.App.Content;
using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.App.Pages.Shared;
using Orrery.App.Shell.Settings.People;
using Orrery.App.Shell.Settings.Rating;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// The settings page's buttons: the three web addresses, the rating panel and the sign change.
/// It sits beside the page, not on it, so it is created with the scene and can close the page.
internal class SettingsManager : Component
{
    public const string NoAddressNotice = "This link is not set up in this copy of Orrery.";
    public const string ThanksNotice = "Thank you for your rating. It is kept on this computer.";
    public const double NoticeSeconds = 3;

    public Node? settingsPanel;
    public Button? changeMySignButton;
    public Button? otherAppsButton;
    public Button? privacyPolicyButton;
    public Button? termsOfUseButton;
    public Button? rateAppButton;
    public Button? chartSettingsButton;
    public Node? settingsButtonsPanel;
    public Node? chartSettingsPanel;
    public Button? peopleButton;
    public Node? peoplePanel;
    public Node? changeMySignPanel;
    public SettingPanel? settingPanel;
    public Node? noticePanel;
    public DocumentPanel? documentPanel;

    protected override void OnCreated()
    {
        privacyPolicyButton?.Clicked.Add(() => OpenDocument(this.Services().Config.PrivacyPolicyUrl, ShippedContent.Documents.PrivacyPolicy));
        otherAppsButton?.Clicked.Add(() => OpenAddress(this.Services().Config.OtherAppsUrl));
        termsOfUseButton?.Clicked.Add(() => OpenDocument(this.Services().Config.TermsOfUseUrl, ShippedContent.Documents.TermsOfUse));
        rateAppButton?.Clicked.Add(() => settingPanel?.RateApplication());
        changeMySignButton?.Clicked.Add(ChangeMySign);
        chartSettingsButton?.Clicked.Add(OpenChartSettings);
        peopleButton?.Clicked.Add(OpenPeople);
    }

    protected override void OnFirstFrame()
    {
        Visibility.Hide(settingsPanel);
        Visibility.Hide(noticePanel);
    }

    /// Opens the sign change on the stored sign and birth date; the back button (or Escape) leaves it unchanged.
    public void ChangeMySign()
    {
        AudioController.Of(this)?.PlayNextBtn(1f);
        this.Services().Navigation.IsSignChangeFromSettings = true;
        if (changeMySignPanel?.GetComponent<SignWheel>() is { } wheel)
        {
            wheel.SetButtonText("SET SIGN");
            var user = this.Services().User;
            if (this.Services().Signs.GetSign(user.CurrentSign) is { } stored) wheel.OpenOn(stored);
            if (user.IsBirthSaved) wheel.datePickCalendar?.SetDate(user.BirthDay, user.BirthMonth, user.BirthYear);
        }
        Visibility.Show(changeMySignPanel);
        this.Services().Navigation.LendBackButton(() => Visibility.Hide(changeMySignPanel));
    }

    /// Opens the Chart section over the list; the back button (or Escape) returns to the list.
    public void OpenChartSettings()
    {
        AudioController.Of(this)?.PlayNextBtn(1f);
        Visibility.Hide(settingsButtonsPanel);
        Visibility.Show(chartSettingsPanel);
        this.Services().Navigation.LendBackButton(() =>
        {
            Visibility.Hide(chartSettingsPanel);
            Visibility.Show(settingsButtonsPanel);
        });
    }

    /// Opens the People section over the list; the back button (or Escape) returns to the list.
    public void OpenPeople()
    {
        AudioController.Of(this)?.PlayNextBtn(1f);
        Visibility.Hide(settingsButtonsPanel);
        Visibility.Show(peoplePanel);
        void Leave()
        {
            Visibility.Hide(peoplePanel);
            Visibility.Show(settingsButtonsPanel);
        }
        if (peoplePanel?.GetComponent<PeopleSettingsPanel>() is { } people) people.LeaveList = Leave;
        this.Services().Navigation.LendBackButton(Leave);
    }

    /// A configured address opens in the browser; without one the text shipped with Orrery opens here, offline.
    public void OpenDocument(string address, ShippedDocument document)
    {
        if (!string.IsNullOrWhiteSpace(address))
        {
            this.Services().Browser.Open(address);
            return;
        }
        documentPanel?.Show(document);
        this.Services().Navigation.LendBackButton(() => documentPanel?.Close());
    }

    /// Fire and forget; an address left empty in the settings opens nothing and says so on the page.
    internal void OpenAddress(string address)
    {
        if (!string.IsNullOrWhiteSpace(address))
        {
            this.Services().Browser.Open(address);
            return;
        }
        Log.Write("Settings: no address is configured for this button");
        ShowNotice(NoAddressNotice);
    }

    /// Thanks for a rating kept on this computer.
    internal void Thank() => ShowNotice(ThanksNotice);

    private void ShowNotice(string text)
    {
        if (noticePanel?.Find("Text")?.GetComponent<Label>() is { } label) label.Text = this.Term(text);
        Visibility.Show(noticePanel);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeSeconds);
    }

    public void HideNotice() => Visibility.Hide(noticePanel);
}
