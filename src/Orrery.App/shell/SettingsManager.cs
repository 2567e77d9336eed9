using Orrery.App.Controls;
using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell;

/// The settings page's buttons: the three web addresses, the rating panel and the sign change.
/// It sits beside the page, not on it, so it is created with the scene and can close the page.
public class SettingsManager : Component
{
    /// A sign change started here is pending: confirms skip restarting the page behind them.
    public static bool isChangeForSettings;

    public Node? settingsPanel;
    public Button? changeMySignButton;
    public Button? otherAppsButton;
    public Button? privacyPolicyButton;
    public Button? termsOfUseButton;
    public Button? rateAppButton;
    public Node? changeMySignPanel;
    public SettingPanel? settingPanel;

    protected override void OnCreated()
    {
        privacyPolicyButton?.Clicked.Add(() => OpenAddress(Defines.privacyPolicyUrl));
        otherAppsButton?.Clicked.Add(() => OpenAddress(Defines.otherAppsUrl));
        termsOfUseButton?.Clicked.Add(() => OpenAddress(Defines.termsOfUseUrl));
        rateAppButton?.Clicked.Add(() => settingPanel?.RateApplication());
        changeMySignButton?.Clicked.Add(ChangeMySign);
    }

    protected override void OnFirstFrame() => ExtClass.Off(settingsPanel);

    public void ChangeMySign()
    {
        AudioController.PlayNext(1f);
        isChangeForSettings = true;
        changeMySignPanel?.GetComponent<SignWheel>()?.SetButtonText("SET SIGN");
        ExtClass.On(changeMySignPanel);
    }

    /// Fire and forget; an address left empty in the settings opens nothing.
    internal static void OpenAddress(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return;
        AppPlatform.Browser.Open(address);
    }
}
