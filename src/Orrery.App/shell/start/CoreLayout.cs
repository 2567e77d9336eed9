using System.Numerics;
using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.Engine.Drawing;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Shell.Start;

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
        core.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignMarks(),
            planetIconSprite = ZodiacPictures.PlanetIcons(),
            loader = loader,
            AscendantIcon = ZodiacPictures.AscendantIcon, MidheavenIcon = ZodiacPictures.MidheavenIcon,
            LilithIcon = ZodiacPictures.LilithIcon,
            PointIcon = ZodiacPictures.PointIcon(),
        });
        var notice = OfflineNotice();
        core.AddComponent(new CheckInternetConnection { noInternetConnection = notice });
        return new CoreNodes(core, notice);
    }

    // Hidden until a probe fails; a banner just below the header, drawn over every page.
    private static Node OfflineNotice()
    {
        var notice = Widgets.Panel("NoInternetConnection", new Vector2(0, 700), new Vector2(960, 104),
            new Color(0.55f, 0.13f, 0.17f, 0.96f), cornerRadius: 30);
        notice.GetComponent<Image>()!.ReceivesPointer = false;
        notice.Children.Add(Widgets.Label("Text", Vector2.Zero, new Vector2(900, 80), "No internet connection", 38,
            FontWeight.Bold, color: new Color(0.99f, 0.95f, 0.9f)));
        notice.Hide();
        return notice;
    }
}
