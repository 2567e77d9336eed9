namespace Orrery.Engine.Services.Fonts;

/// <summary>The font files used for regular and bold text.</summary>
public sealed record FontFiles(string Regular, string Bold);
