using System.Globalization;
using Orrery.App.Service;
using Orrery.App.Service.Records;
using Orrery.Engine.Tree;
using Orrery.Engine.Ui;

namespace Orrery.App.Pages.Natal;

/// One row of the aspect list: the two planets, the aspect between them and its orb.
internal class AspectsContainerDetailsObject : Component
{
    public Label? txtAspectingPlanetName;
    public Label? txtAspectType;
    public Label? txtAspectedPlanetName;
    public Label? txtOrb;
    public WesternHoroscopeAspects? data;

    public void SetData(WesternHoroscopeAspects data)
    {
        this.data = data;
        ChartText.Set(txtAspectingPlanetName, data.AspectingPlanet ?? "");
        ChartText.Set(txtAspectType, TypeName(data.Type));
        ChartText.Set(txtAspectedPlanetName, data.AspectedPlanet ?? "");
        ChartText.Set(txtOrb, data.Orb.ToString(CultureInfo.InvariantCulture));
    }

    // The service names the minor aspects in one word each; people read them hyphenated.
    public static string TypeName(string? type) => type switch
    {
        "SemiSextile" => "Semi-sextile",
        "SemiSquare" => "Semi-square",
        null => "",
        _ => type,
    };
}
