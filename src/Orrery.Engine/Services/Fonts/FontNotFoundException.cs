namespace Orrery.Engine.Services.Fonts;

/// <summary>No usable font file was found; the message says what to install.</summary>
public sealed class FontNotFoundException : Exception
{
    /// <summary>The failure with what to install, and the fault behind it if any.</summary>
    public FontNotFoundException(string message, Exception? inner = null) : base(message, inner) { }
}
