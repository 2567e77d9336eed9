namespace Orrery.Engine.Services.Web;

/// <summary>What a transfer produced, built on the transfer's thread and handed to the frame loop.</summary>
internal sealed record WebOutcome(bool IsTransportError, bool IsHttpError, int StatusCode, string ErrorText,
    byte[] Bytes, string Text, DecodedPicture? Picture = null)
{
    public static WebOutcome TransportError(string error) => new(true, false, 0, error, [], "");
}
