/*
 * Throws ArgumentOutOfRangeException under the caller's parameter name when an angle is unusable,
 * and otherwise returns with the value unchanged.
 */
namespace Orrery.Ephemeris.Houses;

/// <summary>Argument checks shared by the chart code.</summary>
internal static class Guard
{
    public static void Finite(double value, string name)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite number of degrees.");
    }

    public static void Latitude(double latitudeDeg, string name)
    {
        // Negating the whole range test also rejects NaN, whose comparisons are all false; testing
        // for below -90 or above 90 would let it through.
        if (!(latitudeDeg >= -90.0 && latitudeDeg <= 90.0))
            throw new ArgumentOutOfRangeException(name, latitudeDeg, "Latitude must lie in [-90, 90] degrees (north positive).");
    }

    public static void Longitude(double longitudeDeg, string name)
    {
        // Out-of-range values are not wrapped: 190 throws instead of becoming -170.
        if (!(longitudeDeg >= -180.0 && longitudeDeg <= 180.0))
            throw new ArgumentOutOfRangeException(name, longitudeDeg, "Longitude must lie in [-180, 180] degrees (east positive).");
    }
}
