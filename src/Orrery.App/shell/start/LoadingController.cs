using System.Collections;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Loop;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

/// Starts every run in US English, loads the main scene in the background, reads the year
/// forecasts and shows the loading percentage until the main scene takes over.
internal sealed class LoadingController : Component
{
    public const string MainSceneName = "MainScene";

    public Label? loadingLabel;
    public SceneLoad? sceneLoading;

    protected override void OnCreated() =>
        this.Services().Localization?.SetLanguageAndCode("English (United States)", TranslatedTexts.English, remember: true, force: false);

    protected override void OnFirstFrame() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        sceneLoading = Loop!.Scenes.LoadAsync(MainSceneName, SceneLoadMode.Replace);
        AppPlatform.SwitchDiagnosticLogOff();
        // Read now, so the personal page never waits on the file.
        _ = Content.ShippedContent.YearForecasts;
        yield return ShowProgress(sceneLoading);
    }

    // The first frame leaves the label alone; the frame on which loading is done never writes it.
    private IEnumerator ShowProgress(SceneLoad load)
    {
        yield return null;
        while (!load.IsDone)
        {
            if (loadingLabel is not null) loadingLabel.Text = LoadingText(load.Progress, key => this.Term(key));
            yield return null;
        }
    }

    internal static string LoadingText(float progress, Func<string, string> term) =>
        term("Loading") + " " + (int)(progress * 100) + "%";
}
