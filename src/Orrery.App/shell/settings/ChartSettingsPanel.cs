/*
 * Turns taps on the chart settings into changes of the user's stored chart settings, and paints
 * the buttons from what is stored. OnCreated gives each button a handler that goes through Change,
 * which plays the click, applies the edit and calls Refresh. Refresh also runs when the panel is
 * shown, so the colours follow the stored data and no choice is kept here. The fields must be
 * filled before OnCreated runs.
 */
using Orrery.App.Core;
using Orrery.App.Core.Sound;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Settings;

/// The settings page's Chart section: house system, orbs, minor aspects and Lilith. Each tap stores the choice
/// with the user's data at once; the charts asked for after it use it.
internal class ChartSettingsPanel : Component
{
    public static readonly Color ChosenFill = AppStyle.Bronze;
    public static readonly Color OtherFill = new(0.93f, 0.89f, 0.82f);

    public Button[] houseSystemButtons = [];
    public Button[] orbButtons = [];
    public Button? minorAspectsButton;
    public Button? lilithButton;
    public Label? orbDegrees;

    protected override void OnCreated()
    {
        for (var i = 0; i < houseSystemButtons.Length; i++)
        {
            // A copy for each pass: the loop variable is shared by the lambdas, so using it
            // directly would make each tap read its value after the loop, the array's length.
            var system = (HouseSystemChoice)i;
            houseSystemButtons[i].Clicked.Add(() => Change(settings => settings.HouseSystem = system));
        }
        for (var i = 0; i < orbButtons.Length; i++)
        {
            var orbs = (OrbChoice)i;
            orbButtons[i].Clicked.Add(() => Change(settings => settings.Orbs = orbs));
        }
        // The stored value is read at the tap, not when the handler is added, so repeated taps
        // alternate between on and off.
        minorAspectsButton?.Clicked.Add(() => Change(settings => settings.HasMinorAspects = !settings.HasMinorAspects));
        lilithButton?.Clicked.Add(() => Change(settings => settings.HasLilith = !settings.HasLilith));
    }

    protected override void OnShown() => Refresh();

    private void Change(Action<ChartSettings> change)
    {
        // Without an audio controller the sound is skipped and the change still goes through.
        AudioController.Of(this)?.PlayNextBtn(1f);
        change(this.Services().User.Chart);
        Refresh();
    }

    /// Lights the stored choices.
    public void Refresh()
    {
        var chosen = this.Services().User.Chart.Current;
        // A null caption keeps the button's own text, as only the two switches change their words;
        // the index is compared with the enum's number, so the array must be in enum order.
        for (var i = 0; i < houseSystemButtons.Length; i++) Paint(houseSystemButtons[i], i == (int)chosen.HouseSystem, null);
        for (var i = 0; i < orbButtons.Length; i++) Paint(orbButtons[i], i == (int)chosen.Orbs, null);
        Paint(minorAspectsButton, chosen.HasMinorAspects, chosen.HasMinorAspects ? "On" : "Off");
        Paint(lilithButton, chosen.HasLilith, chosen.HasLilith ? "Shown" : "Hidden");
        if (orbDegrees is not null) orbDegrees.Text = ChartWords.Degrees(chosen.Orbs);
    }

    /// <summary>
    /// Does nothing for a missing button or one without an Image; a button without a Label gets its
    /// fill but no text change.
    /// </summary>
    private static void Paint(Button? button, bool isChosen, string? caption)
    {
        if (button?.Node.GetComponent<Image>() is not { } fill) return;
        fill.Color = isChosen ? ChosenFill : OtherFill;
        if (button.Node.GetComponentInChildren<Label>() is not { } label) return;
        label.Color = isChosen ? AppStyle.White : AppStyle.Slate;
        if (caption is not null) label.Text = caption;
    }
}
