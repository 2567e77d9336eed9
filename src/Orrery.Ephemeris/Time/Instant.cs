namespace Orrery.Ephemeris.Time;

/// <summary>A moment in 1800–2200, held as Julian days of Universal Time (UT1) and Terrestrial Time.</summary>
/// <remarks>UTC is treated as UT1 (they differ by under a second). TT − UT comes from <see cref="DeltaT"/>
/// unless given explicitly.</remarks>
public readonly record struct Instant
{
    /// <summary>Julian day (UT) of 1800-01-01 00:00, the first supported moment.</summary>
    public const double MinJulianDayUt = 2378496.5;

    /// <summary>Julian day (UT) of 2201-01-01 00:00, just past the last supported moment.</summary>
    public const double MaxJulianDayUt = 2524958.5;

    private const double UnixEpochJulianDay = 2440587.5;

    private Instant(double julianDayUt, double deltaTSeconds)
    {
        JulianDayUt = julianDayUt;
        DeltaTSeconds = deltaTSeconds;
    }

    /// <summary>Julian day of Universal Time (UT1).</summary>
    public double JulianDayUt { get; }

    /// <summary>TT − UT1 in seconds at this instant.</summary>
    public double DeltaTSeconds { get; }

    /// <summary>Julian day of Terrestrial Time (also used as TDB; they differ by under 2 ms).</summary>
    public double JulianDayTt => JulianDayUt + DeltaTSeconds / 86400.0;

    /// <summary>Julian centuries of TT from J2000.0 (JD 2451545.0 TT).</summary>
    public double CenturiesTt => (JulianDayTt - 2451545.0) / 36525.0;

    /// <summary>Julian days of UT1 from J2000.0 (JD 2451545.0 UT1).</summary>
    public double DaysUtSinceJ2000 => JulianDayUt - 2451545.0;

    /// <summary>From a UTC date and time (taken as UT1); a local time is converted to UTC first, an unspecified kind is
    /// read as UTC.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Outside 1800–2200.</exception>
    public static Instant FromUtc(DateTime utc) => FromJulianDayUt(JulianDayOf(utc));

    /// <summary>From a UTC date and time as <see cref="FromUtc"/> does, or false when it lies outside 1800–2200.</summary>
    public static bool TryFromUtc(DateTime utc, out Instant instant)
    {
        var julianDayUt = JulianDayOf(utc);
        instant = IsInRange(julianDayUt) ? FromJulianDayUt(julianDayUt) : default;
        return IsInRange(julianDayUt);
    }

    private static double JulianDayOf(DateTime utc)
    {
        if (utc.Kind == DateTimeKind.Local)
            utc = utc.ToUniversalTime();
        return UnixEpochJulianDay + (utc.Ticks - DateTime.UnixEpoch.Ticks) / (double)TimeSpan.TicksPerDay;
    }

    /// <summary>From a Julian day of UT1, with ΔT from the model in <see cref="DeltaT"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Outside 1800–2200 or not a number.</exception>
    public static Instant FromJulianDayUt(double julianDayUt)
    {
        CheckRange(julianDayUt);
        return new Instant(julianDayUt, DeltaT.Seconds(DecimalYear(julianDayUt)));
    }

    /// <summary>From a Julian day of UT1 and a given ΔT (TT − UT1, seconds), e.g. an observed value.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Outside 1800–2200, or ΔT not within ±1000 s.</exception>
    public static Instant FromJulianDayUt(double julianDayUt, double deltaTSeconds)
    {
        CheckRange(julianDayUt);
        if (!(Math.Abs(deltaTSeconds) <= 1000))
            throw new ArgumentOutOfRangeException(nameof(deltaTSeconds), deltaTSeconds, "ΔT must be within ±1000 seconds.");
        return new Instant(julianDayUt, deltaTSeconds);
    }

    /// <summary>The UTC date and time (UT1), rounded to the nearest millisecond.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The default instant, which is outside 1800–2200.</exception>
    public DateTime ToUtc()
    {
        EnsureInRange();
        var ms = Math.Round((JulianDayUt - UnixEpochJulianDay) * 86_400_000.0);
        return DateTime.UnixEpoch.AddMilliseconds(ms);
    }

    /// <summary>This instant moved by a number of days (UT), ΔT recomputed from the model.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The result falls outside 1800–2200.</exception>
    public Instant AddDays(double days) => FromJulianDayUt(JulianDayUt + days);

    /// <summary>Whether a Julian day (UT) lies in the supported range 1800–2200.</summary>
    public static bool IsInRange(double julianDayUt) =>
        julianDayUt >= MinJulianDayUt && julianDayUt < MaxJulianDayUt;

    /// <summary>Throws unless this instant was made by a factory (the default value lies outside the range).</summary>
    /// <exception cref="ArgumentOutOfRangeException">Outside 1800–2200.</exception>
    public void EnsureInRange()
    {
        if (!IsInRange(JulianDayUt))
            throw new ArgumentOutOfRangeException("instant", JulianDayUt,
                "The instant is outside 1800–2200 (the default Instant is not a valid moment).");
    }

    /// <summary>Decimal Gregorian year of a Julian day, e.g. 2000.0 at the start of 2000.</summary>
    internal static double DecimalYear(double julianDay) => 2000.0 + (julianDay - 2451544.5) / 365.2425;

    /// <inheritdoc />
    public override string ToString() => IsInRange(JulianDayUt)
        ? $"{ToUtc():yyyy-MM-dd HH:mm:ss.fff} UT (ΔT {DeltaTSeconds:F2} s)"
        : $"JD {JulianDayUt} UT (outside 1800–2200)";

    private static void CheckRange(double julianDayUt)
    {
        if (!IsInRange(julianDayUt))
            throw new ArgumentOutOfRangeException(nameof(julianDayUt), julianDayUt,
                "Supported instants are 1800-01-01 to 2200-12-31 (Julian days 2378496.5 to 2524958.5).");
    }
}
