using System.Globalization;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// One row of the house table: the house's title, the cusp's degree, sign icon, minutes and seconds.
internal class HouseCuspDetailsObject : Component
{
    /// <summary>
    /// Receives the house's title from Title, not a planet's name.
    /// </summary>
    public Label? txtPlanetName;
    public Label? txtPlanetDegree;
    public Image? imgSignIcon;
    public Label? txtMinutesSeconds;
    public WesternHoroscopeHousesDetails? data;

    public void SetData(WesternHoroscopeHousesDetails data)
    {
        this.data = data;
        // Beside the sign's glyph the degree is the one within that sign, not the full longitude.
        ChartText.Set(txtPlanetDegree, ChartText.Degrees(ChartText.WithinSign(data.Degree)));
        ChartText.Set(txtMinutesSeconds, ChartText.MinutesSeconds(ChartText.WithinSign(data.Degree)));
        ChartText.SignIcon(imgSignIcon, data.Sign);
        ChartText.Set(txtPlanetName, Title(data.House));
    }

    /// <summary>
    /// Houses 1 and 10 are named by their angle; any other number is printed as it is, so 4 gives
    /// "House 4".
    /// </summary>
    public static string Title(int house) => house switch
    {
        1 => "AC (Ascendant)",
        10 => "MC (Midheaven)",
        _ => "House " + house.ToString(CultureInfo.InvariantCulture),
    };
}
