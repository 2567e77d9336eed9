using Orrery.App.Core;
using Orrery.App.Core.Birth;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Controls.Birth;

/// The natal chart page's birth form: on Next, once the entries are good, the page gets the birth (with
/// the offset in force at the birth place at that moment), the back button brings the form back and
/// the form hides.
internal class BirthDetailForm : BirthEntryForm
{
    public Node? dependPanel;
    public IBirthChartPage? natalChartManager;

    /// Fires with the birth each time Next is accepted, after the page's CallAPI.
    public event Action<BirthDetails>? OnNextAccepted;

    public override void NextButtonAction()
    {
        Log.Write("BirthDetailForm NextButtonAction");
        SubmitWhenReady(Accept);
    }

    private void Accept(BirthDetails birth)
    {
        if (!this.Services().Navigation.IsSignChangeFromSettings)
        {
            Visibility.Hide(dependPanel);
            Visibility.Show(dependPanel);
        }
        natalChartManager?.CallAPI(birth);
        OnNextAccepted?.Invoke(birth);
        var form = Node;
        this.Services().Navigation.LendBackButton(() => Visibility.Show(form));
        Visibility.Hide(form);
    }
}
