using Orrery.App.Core;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Compatibility;

/// The user's own sign on the compatibility page, read from the stored sign each time it shows;
/// a sign that is not stored or not known leaves what it showed.
internal class CompatibilitySignCircle : Component
{
    public Image? currentSignImage;
    public Label? currentSignNameText;

    protected override void OnShown()
    {
        var sign = this.Services().Signs.GetSign(this.Services().User.CurrentSign);
        if (sign is null) return;
        if (currentSignImage is not null) currentSignImage.Picture = sign.SignSprite;
        if (currentSignNameText is not null) currentSignNameText.Text = sign.Name.ToUpperInvariant();
    }
}
