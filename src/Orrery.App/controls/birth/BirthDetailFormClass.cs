using Orrery.Engine.Services;

namespace Orrery.App.Controls.Birth;

/// One person's birth form of the love report. Its own Next only checks the entries; the report page
/// moves on with <see cref="BirthEntryForm.SubmitWhenReady"/> (or <see cref="BirthEntryForm.InputValidations"/>
/// and <see cref="BirthEntryForm.ReadDetails"/>).
internal class BirthDetailFormClass : BirthEntryForm
{
    public override void NextButtonAction()
    {
        Log.Write("BirthDetailFormClass NextButtonAction");
        InputValidations();
    }
}
