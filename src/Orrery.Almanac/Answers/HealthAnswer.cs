namespace Orrery.Almanac.Answers;

/// <summary>The health path's answer: the service is up and answering.</summary>
internal sealed record HealthAnswer(bool Status);
