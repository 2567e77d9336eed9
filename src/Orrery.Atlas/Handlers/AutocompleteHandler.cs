/*
 * Answers a suggestion request by checking the input, waiting for the gazetteer and turning its
 * matches into predictions. The ids go out as culture-independent text, which PlaceDetailsHandler
 * parses back.
 */
using System.Globalization;
using Orrery.Atlas.Answers;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Handlers;

/// <summary>Place suggestions for typed text.</summary>
internal static class AutocompleteHandler
{
    public const int MaxPredictions = 5;
    public const int MaxInputLength = 256;

    public static async Task<IResult> Handle(HttpRequest request, GazetteerSource places)
    {
        if (!QueryValues.TryGetSingle(request.Query, "input", out var input))
            return Answer.Invalid("The request needs one input parameter.");
        // Checked before the wait below, so an overlong input is refused even while the gazetteer
        // loads.
        if (input.Length > MaxInputLength)
            return Answer.Invalid($"The input is longer than {MaxInputLength} characters.");

        var gazetteer = await places.GetAsync();
        var predictions = gazetteer.Suggest(input, MaxPredictions)
            .Select(p => new Prediction(p.Description, p.Id.ToString(CultureInfo.InvariantCulture)))
            .ToArray();
        // Finding nothing is not an HTTP error: the answer is 200 with an empty list.
        var status = predictions.Length > 0 ? AnswerStatus.Ok : AnswerStatus.ZeroResults;
        return Answer.Json(new AutocompleteAnswer(predictions, status), AtlasJson.Wire.AutocompleteAnswer);
    }
}
