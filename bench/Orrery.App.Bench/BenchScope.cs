using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.Engine.Services.Languages;
using Orrery.Engine.Services.Storage;
using Orrery.Engine.Services.Web;
using Orrery.Engine.Tree;

namespace Orrery.App.Bench;

/// Gives a benchmark's scene root the collaborators the main scene hands its pages: the user's data over a
/// scratch store, a navigation service, a configuration, the HTTP client and the term tables.
internal static class BenchScope
{
    public static Node Add(Node root, KeyValueStore store, AppConfig config, WebClient? web = null)
    {
        root.AddComponent(new AppScope(new AppServices(config, new UserData(store), new Navigation())
        {
            Web = web, Localization = new Localization(AppPlatform.TermsFolder, store, null), Signs = Catalogue,
        }));
        return root;
    }

    /// The sign catalogue, as the main scene makes it.
    public static Signs Catalogue { get; } = new(SignCatalogue.Build());

    /// The configuration of a scripted astrology service.
    public static AppConfig Scripted { get; } = AppConfig.None.WithAstrologyService("https://astro.bench", "1", "key");
}
