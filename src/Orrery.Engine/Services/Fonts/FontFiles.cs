namespace Orrery.Engine.Services.Fonts;

/// <summary>The font files used for regular and bold text, and the symbol font (Symbola) that draws what they
/// lack, such as emoji; none when the machine has no symbol font.</summary>
public sealed record FontFiles(string Regular, string Bold, string? Symbols = null);
