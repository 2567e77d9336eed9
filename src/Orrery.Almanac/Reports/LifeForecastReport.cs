namespace Orrery.Almanac.Reports;

/// <summary>The coming two years' exact transits to the birth chart, in date order.</summary>
internal sealed record LifeForecastReport(IReadOnlyList<LifeForecast> LifeForecast);

/// <summary>One transit: the day it is exact, what touches what ("Saturn square natal Sun") and its reading.</summary>
internal sealed record LifeForecast(string PlanetPosition, string Date, string Forecast);
