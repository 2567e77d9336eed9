namespace Orrery.App.Pages.Natal;

/// The Midheaven of a chart from its Ascendant, the birth's latitude and year, for the houses whose tenth cusp is not
/// the Midheaven (Equal, Whole Sign) and whose answer therefore does not give it. The Ascendant is the ecliptic point
/// rising in the east, a semi-arc before it culminates: its right ascension less that semi-arc is the sidereal time,
/// and the ecliptic point on the meridian at that time is the Midheaven. The obliquity is the mean one (within a few
/// thousandths of a degree of the true), which moves the Midheaven by less than a hundredth of a degree.
internal static class MidheavenOfAscendant
{
    private const double Rad = Math.PI / 180;

    /// In degrees of ecliptic longitude, [0, 360); none inside the polar circles, where a point may not rise at all.
    public static double? Of(double ascendantDeg, double latitudeDeg, int year)
    {
        if (Math.Abs(latitudeDeg) >= 66) return null;
        var centuries = (year + 0.5 - 2000) / 100;
        var eps = (23.439291 - 0.0130042 * centuries) * Rad;
        var lambda = ascendantDeg * Rad;
        var rightAscension = Math.Atan2(Math.Sin(lambda) * Math.Cos(eps), Math.Cos(lambda));
        var declination = Math.Asin(Math.Sin(eps) * Math.Sin(lambda));
        var cosSemiArc = -Math.Tan(latitudeDeg * Rad) * Math.Tan(declination);
        if (Math.Abs(cosSemiArc) > 1) return null;
        var sidereal = rightAscension - Math.Acos(cosSemiArc);
        var midheaven = Math.Atan2(Math.Sin(sidereal), Math.Cos(sidereal) * Math.Cos(eps)) / Rad;
        return (midheaven % 360 + 360) % 360;
    }
}
