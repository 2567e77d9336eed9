using System.Numerics;
using Orrery.Engine.Drawing;

namespace Orrery.App.Core;

/// The look shared by the shell, the controls and every page: the canvas, colours, one type
/// scale and the page frame (canvas units).
internal static class AppStyle
{
    public const float CanvasWidth = Letterbox.CanvasWidth;
    public const float CanvasHeight = Letterbox.CanvasHeight;
    public static readonly Vector2 CanvasSize = new(CanvasWidth, CanvasHeight);
    public static readonly Vector2 CanvasCenter = CanvasSize / 2;

    public static readonly Color Navy = new(22 / 255f, 32 / 255f, 68 / 255f);
    public static readonly Color Bronze = new(159 / 255f, 113 / 255f, 70 / 255f);
    /// Bronze light enough for text on the navy bars (contrast above 4.5:1).
    public static readonly Color BronzeLight = new(214 / 255f, 160 / 255f, 104 / 255f);
    public static readonly Color Card = new(0.985f, 0.965f, 0.93f);
    public static readonly Color Slate = new(76 / 255f, 79 / 255f, 105 / 255f);
    public static readonly Color Starlight = new(0.98f, 0.94f, 0.86f);
    public static readonly Color White = new(1f, 1f, 1f);

    public const float Title = 52;
    public const float Heading = 44;
    public const float Body = 36;
    public const float Caption = 29;

    // The frame every page lives in: header on top, menu at the bottom, the page between.
    public const float HeaderHeight = 160;
    public const float MenuHeight = 290;
    public const float PageTop = CanvasHeight / 2 - HeaderHeight;
    public const float PageBottom = -CanvasHeight / 2 + MenuHeight;
    public const float PageHeight = PageTop - PageBottom;
    public const float PageCenterY = (PageTop + PageBottom) / 2;

    // How far up a backdrop scrolls before it has faded out completely.
    public const float MenuAnchorDistance = 931.5969f;

    /// End colour of the small texts' fade-in on the content pages (76, 79, 105 of 255).
    public static readonly Color LittleLettersColor = Slate;

    // A sign choice element fades over this range of distance from the wheel's centre, and is hidden past
    // the centre range.
    public const float SignCircleElementCenterRange = 900f;
    public const float SignCircleAlphaElementModRange = 350f;
}
