using Orrery.Engine.Drawing;

namespace Orrery.App.Shell;

/// The look shared by the shell and the pages: colours and one type scale (canvas units).
public static class ShellStyle
{
    public static readonly Color Navy = new(22 / 255f, 32 / 255f, 68 / 255f);
    public static readonly Color Bronze = new(159 / 255f, 113 / 255f, 70 / 255f);
    public static readonly Color Card = new(0.985f, 0.965f, 0.93f);
    public static readonly Color Slate = new(76 / 255f, 79 / 255f, 105 / 255f);
    public static readonly Color Starlight = new(0.98f, 0.94f, 0.86f);

    public const float Title = 52;
    public const float Heading = 44;
    public const float Body = 36;
    public const float Caption = 29;

    // The frame every page lives in: header on top, menu at the bottom, the page between.
    public const float HeaderHeight = 160;
    public const float MenuHeight = 290;
    public const float PageTop = 960 - HeaderHeight;
    public const float PageBottom = -960 + MenuHeight;
    public const float PageHeight = PageTop - PageBottom;
    public const float PageCenterY = (PageTop + PageBottom) / 2;
}
