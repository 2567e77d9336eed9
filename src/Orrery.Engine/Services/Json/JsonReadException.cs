namespace Orrery.Engine.Services.Json;

/// <summary>Thrown when an answer is not JSON or does not fit the record it is read into.</summary>
public sealed class JsonReadException : Exception
{
    /// <summary>The failure with the field or position at fault, and the parser's exception if any.</summary>
    public JsonReadException(string message, Exception? inner = null) : base(message, inner) { }
}
