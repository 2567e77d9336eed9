using Orrery.Ephemeris.Bodies;
using Orrery.Ephemeris.Time;

namespace Orrery.Ephemeris.Events;

/// <summary>A body entering a zodiac sign, moving direct or (back into the previous sign) retrograde.</summary>
/// <param name="At">The instant of crossing the sign boundary.</param>
/// <param name="Body">The body.</param>
/// <param name="SignIndex">The sign entered, 0 = Aries … 11 = Pisces.</param>
/// <param name="IsRetrograde">True when the body entered moving backwards.</param>
public readonly record struct SignIngressEvent(Instant At, Body Body, int SignIndex, bool IsRetrograde);
