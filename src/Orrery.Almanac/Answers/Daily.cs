namespace Orrery.Almanac.Answers;

/// <summary>The day's texts by area of life, for one sign.</summary>
internal sealed record Daily(bool Status, string SunSign, string PredictionDate, PredictionDaily Prediction);

internal sealed record PredictionDaily(string PersonalLife, string Profession, string Health, string Emotions,
    string Travel, string Luck);
