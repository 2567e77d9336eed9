using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Bodies;

/// <summary>Geocentric apparent positions of the thirteen bodies on the true ecliptic and equinox of date.</summary>
/// <remarks>Thread-safe; coefficient tables load lazily on first use (about 0.3 s in all). Worst differences from a
/// JPL-based reference over 1900–2100, with its ΔT: Sun, Moon, Pluto and mean node under 0.05″; Mercury to Saturn
/// under 0.4″; true node 0.4″; Chiron 0.6″; Uranus 1.5″ and Neptune 2.1″, VSOP87's own departure from current
/// ephemerides; speeds under 0.5″/day.</remarks>
public static class Sky
{
    private static readonly Body[] AllBodies = Enum.GetValues<Body>();

    /// <summary>One body's apparent position at an instant: longitude in [0, 360), latitude and speed in degrees.</summary>
    public static BodyPosition Position(Body body, Instant instant)
    {
        var frame = new SkyFrame(instant);
        return Compute(body, ref frame);
    }

    /// <summary>All thirteen bodies at one instant, in <see cref="Body"/> order; shared work is done once.</summary>
    public static BodyPosition[] Positions(Instant instant)
    {
        var result = new BodyPosition[AllBodies.Length];
        Positions(instant, result);
        return result;
    }

    /// <summary>All thirteen bodies at one instant, written in <see cref="Body"/> order into the first thirteen
    /// places of <paramref name="destination"/>.</summary>
    /// <exception cref="ArgumentException">The destination holds fewer than thirteen places.</exception>
    public static void Positions(Instant instant, Span<BodyPosition> destination)
    {
        if (destination.Length < AllBodies.Length)
            throw new ArgumentException($"The destination needs {AllBodies.Length} places.", nameof(destination));
        var frame = new SkyFrame(instant);
        for (var i = 0; i < AllBodies.Length; i++)
            destination[i] = Compute(AllBodies[i], ref frame);
    }

    private static BodyPosition Compute(Body body, ref SkyFrame frame) => body switch
    {
        Body.Sun => ApparentPlace.FromHeliocentric(Body.Sun, default, ref frame),
        _ when Vsop87.Covers(body) => ApparentPlace.FromHeliocentric(body, Vsop87.Heliocentric(body, frame.Centuries), ref frame),
        Body.Moon => Moon.Apparent(ref frame),
        Body.MeanNode => LunarNodes.Mean(ref frame),
        Body.TrueNode => LunarNodes.True(ref frame),
        Body.Pluto => OuterBodies.Pluto(ref frame),
        Body.Chiron => OuterBodies.Chiron(ref frame),
        _ => throw new ArgumentOutOfRangeException(nameof(body), body, "Not a supported body."),
    };
}
