using System.Text;

namespace Orrery.Engine.Testing;

/// <summary>What the scripted handler answers: a status with a body, or a transport failure.</summary>
public sealed record ScriptedAnswer(int Status, byte[] Body, string ContentType, string? TransportError = null)
{
    /// <summary>An answer with a UTF-8 text body.</summary>
    public static ScriptedAnswer Text(string body, int status = 200, string contentType = "application/json") =>
        new(status, Encoding.UTF8.GetBytes(body), contentType);

    /// <summary>An answer with raw bytes, such as a PNG picture.</summary>
    public static ScriptedAnswer Data(byte[] body, string contentType, int status = 200) => new(status, body, contentType);

    /// <summary>No answer at all: the connection fails with this message.</summary>
    public static ScriptedAnswer Failure(string message = "Connection refused") => new(0, [], "", message);
}
