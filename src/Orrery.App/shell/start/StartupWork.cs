using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;

namespace Orrery.App.Shell.Start;

/// What the loading screen needs, read and drawn off the main thread while the window opens:
/// the shipped content, the term tables, the user's store and the screen's two pictures.
internal sealed record StartupWork(LoadingPictures Pictures, IReadOnlyList<TermTable> Terms, KeyValueStore Store)
{
    public static Task<StartupWork> PrepareAsync() => Task.Run(() =>
    {
        _ = ShippedContent.Signs;
        _ = ShippedContent.YearForecasts;
        var terms = TermTable.LoadFolder(AppPlatform.TermsFolder);
        return new StartupWork(LoadingPictures.Draw(), terms, KeyValueStore.OpenDefault());
    });
}
