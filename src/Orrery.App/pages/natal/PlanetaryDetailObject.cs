/*
 * Copies one planet's record into the row's labels and icons, and keeps the record so that a later
 * click on the row can name its planet.
 */
using System.Globalization;
using Orrery.App.Core;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// One row of the planet table: icon, name, degree, sign icon in the sign's colour, minutes and
/// seconds, house and the retrograde mark.
internal class PlanetaryDetailObject : Component
{
    public Image? imgPlanetIcon;
    public Label? txtPlanetName;
    public Label? txtPlanetDegree;
    public Image? imgSignIcon;
    public Label? txtMinutesSeconds;
    public Label? txtHouse;
    public Label? txtRetrograde;
    /// <summary>
    /// Null until the first SetData. The row's click handler reads it at click time, so the meaning
    /// opened is that of the record set last.
    /// </summary>
    public WesternHoroscopePlanetDetails? data;

    public void SetData(WesternHoroscopePlanetDetails data)
    {
        this.data = data;
        var utility = Utility.Of(this);
        ChartText.Set(txtPlanetName, data.Name ?? "");
        ChartText.Set(txtPlanetDegree, ChartText.Degrees(data.NormDegree));
        ChartText.Set(txtMinutesSeconds, ChartText.MinutesSeconds(data.NormDegree));
        ChartText.Set(txtHouse, data.House.ToString(CultureInfo.InvariantCulture));
        ChartText.Set(txtRetrograde, data.IsRetro ? "R" : "-");
        // Without an icon image or a Utility this step is skipped and the icon keeps its earlier
        // picture, though the texts above are already set.
        if (imgPlanetIcon is not null && utility is not null) imgPlanetIcon.Picture = utility.GetChartPointIcon(data.Name);
        ChartText.SignIcon(imgSignIcon, data.Sign);
    }
}
