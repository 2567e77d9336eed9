using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Service;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Core;

/// Builds the main scene's node of shared singletons (the sign catalogue, Utility, the request
/// runner, the connectivity watcher) and, apart from it, the watcher's offline notice. The
/// singletons go first in the scene, so they register before any page's steps run; the notice
/// goes last, so it draws over every page.
internal static class CoreLayout
{
    public const string NodeName = "Core";

    public static CoreNodes Build(Node? loader = null)
    {
        var core = new Node(NodeName);
        core.AddComponent(new Signs { signs = SignCatalogue.Build() });
        core.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignIcons(),
            planetIconSprite = ZodiacPictures.PlanetIcons(),
            loader = loader,
        });
        core.AddComponent(new RequestManager());
        var notice = OfflineNotice();
        core.AddComponent(new CheckInternetConnection { noInternetConnection = notice });
        return new CoreNodes(core, notice);
    }

    // Hidden until a probe fails; drawn over the top of every page.
    private static Node OfflineNotice()
    {
        var notice = new Node("NoInternetConnection") { Position = new Vector2(0, 900), Size = new Vector2(1080, 120) };
        notice.AddComponent(new Image { Color = new Color(0.62f, 0.08f, 0.12f, 0.92f), ReceivesPointer = false });
        var text = new Node("Text") { Size = new Vector2(1000, 100) };
        text.AddComponent(new Label { Text = "No internet connection", FontSize = 44, IsBold = true, Color = Color.White });
        notice.Children.Add(text);
        notice.Hide();
        return notice;
    }
}
