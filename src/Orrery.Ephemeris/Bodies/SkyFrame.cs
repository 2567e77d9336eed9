using Orrery.Ephemeris.Frames;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Bodies;

/// <summary>What every body at one instant shares: the time, nutation, the Earth's heliocentric state and the Moon.
/// Made per call on the caller's stack and handed down by reference, so the Earth and the Moon computed for one body
/// serve the next; never shared between threads.</summary>
internal struct SkyFrame
{
    public SkyFrame(Instant instant)
    {
        instant.EnsureInRange();
        Instant = instant;
        Centuries = instant.CenturiesTt;
        NutationLongitudeDeg = Nutation.ComputeWithRate(Centuries, out var rate).LongitudeDeg;
        NutationRateDegPerDay = rate;
    }

    private LunarState? _moon;
    private StateVector? _earth;

    public Instant Instant { get; }

    /// <summary>The geometric Moon at this instant, computed on first use.</summary>
    public LunarState Moon => _moon ??= Bodies.Moon.Geometric(Centuries);

    /// <summary>Julian centuries of TT from J2000.0.</summary>
    public double Centuries { get; }

    /// <summary>Nutation in longitude, degrees.</summary>
    public double NutationLongitudeDeg { get; }

    /// <summary>Rate of the nutation in longitude, degrees per day.</summary>
    public double NutationRateDegPerDay { get; }

    /// <summary>Heliocentric Earth, mean ecliptic and equinox of date, au and au/day.</summary>
    public StateVector Earth => _earth ??= Vsop87.Earth(Centuries);
}
