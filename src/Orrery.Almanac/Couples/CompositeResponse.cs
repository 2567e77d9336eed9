using System.Text.Json.Serialization;
using Orrery.Almanac.Meanings.Glance;

namespace Orrery.Almanac.Couples;

/// <summary>The composite chart: its points in reading order (the Ascendant and Midheaven only when both birth times
/// are known), its house cusps (empty without them), its major aspects and the method it was found by; and, when the
/// body asks for it ("with_glance"), the chart at a glance written for the couple.</summary>
internal sealed record CompositeResponse(IReadOnlyList<CompositePointAnswer> Planets, IReadOnlyList<CompositeHouseAnswer> Houses,
    IReadOnlyList<CompositeAspectAnswer> Aspects, bool HousesKnown, string Method,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] ChartGlanceAnswer? Glance = null);

/// <summary>One point: ecliptic longitude and degrees within the sign, its sign, its house (0 for an angle or without
/// houses), and what it says of the couple in its sign and in its house (empty without houses).</summary>
internal sealed record CompositePointAnswer(string Name, double FullDegree, double NormDegree, string Sign, int House,
    string SignMeaning, string HouseMeaning);

/// <summary>One house cusp and its ecliptic longitude.</summary>
internal sealed record CompositeHouseAnswer(int House, string Sign, double Degree);

/// <summary>One aspect among the composite's points; orb in degrees from exact.</summary>
internal sealed record CompositeAspectAnswer(string FirstPoint, string SecondPoint, string Type, double Orb);
