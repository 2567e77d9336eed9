namespace Orrery.Almanac.Requests;

/// <summary>Which orbs a chart's aspects are allowed (degrees in Natal/ChartOrbs).</summary>
internal enum OrbSet
{
    Standard,
    Tight,
    Wide,
}
