namespace Orrery.Almanac.Reports;

/// <summary>The rising sign and its written reading.</summary>
internal sealed record GeneralAscendantReport(string Ascendant, string Report);
