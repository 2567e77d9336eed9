/*
 * Holds the exact text sent in the status member of the JSON answers, so changing a value changes
 * what clients receive.
 */
namespace Orrery.Atlas.Answers;

/// <summary>The status words of the map services' answers.</summary>
internal static class AnswerStatus
{
    public const string Ok = "OK";
    public const string ZeroResults = "ZERO_RESULTS";
    public const string NotFound = "NOT_FOUND";
    public const string InvalidRequest = "INVALID_REQUEST";
    public const string RequestDenied = "REQUEST_DENIED";
    public const string UnknownError = "UNKNOWN_ERROR";
    public const string Loading = "LOADING";
}
