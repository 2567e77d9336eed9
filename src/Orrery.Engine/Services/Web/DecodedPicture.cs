namespace Orrery.Engine.Services.Web;

/// <summary>A downloaded picture: straight (not premultiplied) RGBA bytes, rows from the top.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);
