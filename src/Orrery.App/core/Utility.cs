using System.Collections;
using Orrery.Engine.Drawing;
using Orrery.Engine.Loop;
using Orrery.Engine.Services;
using Orrery.Engine.Tree;

namespace Orrery.App.Core;

/// The main scene's sign and planet icons, the sign colours and picture downloads with their loading indicator.
internal sealed class Utility : Component
{
    /// The helpers of the component's scene (the ones below the scene's collaborators); none in a scene without them.
    public static Utility? Of(Component component) => Of(component.Node);

    /// The helpers of the scene the node is in.
    public static Utility? Of(Node? node) => node?.GetComponentInParent<AppScope>()?.Node.GetComponentInChildren<Utility>();

    public Picture[] planetIconSprite = [];
    public Picture[] zodiacIconSprite = [];
    public Color blueColor = Color.FromBytes(0, 107, 200);
    public Color orangeColor = Color.FromBytes(255, 151, 38);
    public Color redColor = Color.FromBytes(210, 0, 5);
    public Color greenColor = Color.FromBytes(42, 151, 35);
    public Node? loader;

    // Chart points that are not planets: a chart row never shows an empty icon.
    public Picture? AscendantIcon;
    public Picture? MidheavenIcon;
    public Picture? LilithIcon;
    public Picture? PointIcon;

    protected override void OnCreated() => AppPlatform.SwitchDiagnosticLogOff();

    /// None for a name outside the twelve signs, rather than a failure inside a page's row.
    public Picture? GetZodiacIconSprite(string? name) => PictureAt(zodiacIconSprite, ZodiacIds.SignId(name));

    public Color32 GetZodiacSignColor(string? name) => ZodiacIds.SignId(name) switch
    {
        0 or 4 or 8 => Color32.From(redColor),
        1 or 5 or 9 => Color32.From(greenColor),
        2 or 6 or 10 => Color32.From(orangeColor),
        3 or 7 or 11 => Color32.From(blueColor),
        _ => new Color32(255, 255, 255, 1),
    };

    /// None for a name outside the twelve planets (an ascendant, a midheaven).
    public Picture? GetPlanetIconSprite(string? name) => PictureAt(planetIconSprite, ZodiacIds.PlanetId(name));

    /// The planet's icon, else the icon of the ascendant, the midheaven or any other chart point.
    public Picture? GetChartPointIcon(string? name) => GetPlanetIconSprite(name) ?? name?.ToLowerInvariant() switch
    {
        "ascendant" or "asc" or "ac" => AscendantIcon,
        "midheaven" or "mc" => MidheavenIcon,
        "lilith" => LilithIcon,
        _ => PointIcon,
    } ?? PointIcon;

    private static Picture? PictureAt(Picture[] pictures, int id) => id >= 0 && id < pictures.Length ? pictures[id] : null;

    /// Fetches a picture and hands it to <paramref name="received"/>, or none when the download
    /// failed (logged), so the caller decides whether it still wants it. The indicator sits over
    /// <paramref name="over"/> meanwhile.
    public void DownloadPicture(string url, Node over, bool displayLoader, Action<Picture?> received) =>
        StartRoutine(Download(url, over, displayLoader, received));

    private IEnumerator Download(string url, Node over, bool displayLoader, Action<Picture?> received)
    {
        var indicator = displayLoader && loader is not null && !over.IsDestroyed ? Template.Copy(loader, over) : null;
        indicator?.Show();
        var request = this.Services().RequireWeb().GetPicture(url);
        yield return Wait.Until(() => request.IsDone);
        indicator?.Destroy();
        if (!request.IsSuccess || request.Picture is null)
        {
            Log.Write(request.ErrorText);
            received(null);
        }
        else
        {
            received(new Picture(request.Picture.Width, request.Picture.Height, request.Picture.Rgba, url));
        }
    }
}
