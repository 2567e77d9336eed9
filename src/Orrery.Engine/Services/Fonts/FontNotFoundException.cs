namespace Orrery.Engine.Services.Fonts;

/// <summary>No usable font file was found; the message says what to install.</summary>
public sealed class FontNotFoundException : Exception
{
    public FontNotFoundException(string message, Exception? inner = null) : base(message, inner) { }
}
