using Orrery.App.Service.Records;

namespace Orrery.App.Pages.Natal;

/// The six requests of a chart, in the order they are sent; the first fills three blocks, the last opens their rows.
internal enum ChartPart
{
    Tables,
    Wheel,
    Ascendant,
    Personality,
    LifeForecast,
    Meanings,
}
