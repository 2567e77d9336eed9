namespace Orrery.Ephemeris.Bodies;

/// <summary>Geocentric lunar longitude V and latitude U (radians), distance R (au), each with its first and second
/// derivative per day.</summary>
internal readonly record struct LunarState(double V, double VRate, double VAccel, double U, double URate,
    double UAccel, double R, double RRate, double RAccel);
