/*
 * Gives the handlers one way to answer: Invalid passes a 400 to Error, Error wraps its message in
 * an ErrorAnswer, and Json writes the record with the serializer metadata it is handed.
 */
using System.Text.Json.Serialization.Metadata;
using Orrery.Atlas.Answers;

namespace Orrery.Atlas.Handlers;

/// <summary>Turns answer records into HTTP results.</summary>
internal static class Answer
{
    public static IResult Json<T>(T answer, JsonTypeInfo<T> type, int httpStatus = StatusCodes.Status200OK) =>
        TypedResults.Json(answer, type, statusCode: httpStatus);

    public static IResult Error(int httpStatus, string status, string message) =>
        Json(new ErrorAnswer(message, status), AtlasJson.Wire.ErrorAnswer, httpStatus);

    public static IResult Invalid(string message) =>
        Error(StatusCodes.Status400BadRequest, AnswerStatus.InvalidRequest, message);
}
