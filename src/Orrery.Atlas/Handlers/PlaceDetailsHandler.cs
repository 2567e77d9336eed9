/*
 * Looks up one place by its id and answers with its address and coordinates. A missing, repeated,
 * empty or control-character id is refused with 400 before the gazetteer is awaited.
 */
using System.Globalization;
using Orrery.Atlas.Answers;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Handlers;

/// <summary>Coordinates and address of one place, by the id a suggestion carried.</summary>
internal static class PlaceDetailsHandler
{
    public static async Task<IResult> Handle(HttpRequest request, GazetteerSource places)
    {
        if (!QueryValues.TryGetSingle(request.Query, "place_id", out var placeId) || placeId.Length == 0)
            return Answer.Invalid("The request needs one place_id parameter.");
        if (QueryValues.HasControl(placeId))
            return Answer.Invalid("The place_id parameter must not hold control characters.");

        var gazetteer = await places.GetAsync();
        // Digits only: "+7", "abc" or a number above 2147483647 fails to parse and ends as an
        // unknown place, not as an invalid request.
        var place = int.TryParse(placeId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? gazetteer.Find(id)
            : null;
        // An unknown place still gets HTTP 200, so clients must read the status word.
        var answer = place is null
            ? new DetailsAnswer(null, AnswerStatus.NotFound)
            : new DetailsAnswer(ResultOf(place), AnswerStatus.Ok);
        return Answer.Json(answer, AtlasJson.Wire.DetailsAnswer);
    }

    private static PlaceResult ResultOf(Place place) => new(
        place.Description,
        new Geometry(new Location(place.Latitude, place.Longitude)),
        place.Name,
        place.Id.ToString(CultureInfo.InvariantCulture));
}
