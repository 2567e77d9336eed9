namespace Orrery.App.Pages.Natal;

/// The five requests of a chart, in the order they are sent; the first fills three blocks.
public enum ChartPart
{
    Tables,
    Wheel,
    Ascendant,
    Personality,
    LifeForecast,
}
