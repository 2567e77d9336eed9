namespace Orrery.Ephemeris;

/// <summary>Identifies the astronomy library's assembly.</summary>
public static class EphemerisInfo
{
    /// <summary>The assembly's display name.</summary>
    public const string Name = "Orrery.Ephemeris";
}
