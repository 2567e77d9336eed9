using SkiaSharp;

namespace Orrery.Engine.Services.Web;

/// <summary>Decodes PNG and JPEG data into RGBA pixels; other formats and broken data are refused.</summary>
public static class PictureDecoder
{
    /// <summary>Largest side accepted, the common texture limit; bigger pictures could not be shown anyway.</summary>
    public const int MaxSide = 16384;

    /// <summary>Most pixels accepted: a 2048 × 2048 picture, 16 MiB of RGBA. Pages ask for pictures of about
    /// 1000 px a side and services draw at most 2000, so anything larger is refused from its header,
    /// before a small file can expand into gigabytes.</summary>
    public const long MaxPixels = 2048L * 2048;

    /// <summary>The picture, or null with <paramref name="error"/> saying why it could not be decoded.</summary>
    public static DecodedPicture? TryDecode(byte[] data, out string error)
    {
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null) return Fail("the data is not a picture", out error);
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
            return Fail($"pictures must be PNG or JPEG, not {codec.EncodedFormat}", out error);
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            return Fail($"a picture of {width}×{height} pixels is too large", out error);
        if ((long)width * height > MaxPixels)
            return Fail($"a picture of {width}×{height} pixels has more pixels than 2048×2048", out error);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* target = pixels)
            {
                var result = codec.GetPixels(info, (nint)target);
                if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                    return Fail("the picture data is broken: " + result, out error);
            }
        }
        error = "";
        return new DecodedPicture(width, height, pixels);
    }

    private static DecodedPicture? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
