using Orrery.App.Content;
using Orrery.App.Core;
using Orrery.App.Effects;
using Orrery.App.Pages.Natal;

namespace Orrery.App.Bench;

/// The natal chart page headless, with Utility's icons and spinner, which its rows and wheel use.
internal sealed class NatalPageScene : BenchPageScene
{
    public NatalPageScene(bool realNetwork) : base(realNetwork)
    {
        Scene.AddComponent(new Utility
        {
            zodiacIconSprite = ZodiacPictures.SignMarks(), planetIconSprite = ZodiacPictures.PlanetIcons(), loader = SpinnerLayout.Build(),
            AscendantIcon = ZodiacPictures.AscendantIcon, MidheavenIcon = ZodiacPictures.MidheavenIcon, PointIcon = ZodiacPictures.PointIcon(),
        });
        Page = AddPage<NatalChartManager>(NatalChartLayout.Build());
    }

    public NatalChartManager Page { get; }

    /// Every block filled from its answer and the wheel's picture in place.
    public bool IsFilled =>
        Page.imgNatalChart!.Picture is not null && Page.planetaryDetailList[12].Node.IsShownInTree
        && Page.houseCuspDetailList[^1].Node.IsShownInTree && !Page.txtAspectsDetailsMessage!.Node.IsShownInTree
        && new[] { Page.txtAscendantReport, Page.txtPersonalityReport, Page.txtLifeForecastReport }
            .All(l => l!.Text.Length > 0 && l.Text != NatalChartManager.DownloadingData);
}
