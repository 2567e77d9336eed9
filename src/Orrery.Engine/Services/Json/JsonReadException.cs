namespace Orrery.Engine.Services.Json;

/// <summary>Thrown when an answer is not JSON or does not fit the record it is read into.</summary>
public sealed class JsonReadException : Exception
{
    public JsonReadException(string message, Exception? inner = null) : base(message, inner) { }
}
