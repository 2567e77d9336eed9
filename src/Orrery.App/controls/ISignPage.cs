namespace Orrery.App.Controls;

/// A page that shows the stored sign's texts: a sign wheel that settles a new sign while the page stays behind
/// another (the settings page) asks it to fetch them again in the background.
internal interface ISignPage
{
    void InvokeSignPredictions();
}
