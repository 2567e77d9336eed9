/*
 * Validates the query through TimeZoneQuery, finds the nearest place and resolves its zone id in
 * NodaTime's tz database. The offsets come from the zone interval that contains the requested
 * instant.
 */
using NodaTime;
using Orrery.Atlas.Answers;
using Orrery.Atlas.Places;

namespace Orrery.Atlas.Handlers;

/// <summary>The time zone at a point: that of the nearest gazetteer place, with its offsets at the
/// instant asked about.</summary>
internal static class TimeZoneHandler
{
    public static async Task<IResult> Handle(HttpRequest request, GazetteerSource places)
    {
        if (!TimeZoneQuery.TryRead(request.Query, out var query, out var problem))
            return Answer.Invalid(problem);

        var gazetteer = await places.GetAsync();
        var place = gazetteer.Nearest(query.Latitude, query.Longitude);
        var zone = place is null ? null : DateTimeZoneProviders.Tzdb.GetZoneOrNull(place.TimeZone);
        // Covers both no place found and a zone id the database does not know; the error body goes
        // out with 200.
        if (place is null || zone is null)
            return Answer.Error(StatusCodes.Status200OK, AnswerStatus.ZeroResults, "No time zone is known for this location.");

        // For America/New_York in July this gives savings 3600, standard offset -18000 and the
        // name EDT.
        var interval = zone.GetZoneInterval(query.Instant);
        var answer = new TimeZoneAnswer(
            interval.Savings.Seconds,
            interval.StandardOffset.Seconds,
            AnswerStatus.Ok,
            place.TimeZone,
            interval.Name);
        return Answer.Json(answer, AtlasJson.Wire.TimeZoneAnswer);
    }
}
