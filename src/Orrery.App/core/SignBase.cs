using Orrery.Engine.Drawing;

namespace Orrery.App.Core;

/// One zodiac sign of the catalogue: its name, picture, wheel angle and traits.
internal sealed class SignBase
{
    public string signName = "";
    public Picture? signImage;
    public int angle;
    public string signCharacteristicsHeader = "";
    public string signCharacteristics = "";

    public string Name => signName;
    public Picture? SignSprite => signImage;
    public float Angle => angle;

    /// Whether the wheel at rotation <paramref name="ang"/> (degrees, [0, 360)) selects this sign:
    /// within 15° either side, strictly; the 0° sign also takes 345° to 15° inclusive.
    public bool CheckSignByAngle(float ang)
    {
        if (angle == 0 && (ang >= 345f || ang <= 15f)) return true;
        return MathF.Abs(ang - angle) < 15f;
    }

    public override string ToString() => signName;
}
