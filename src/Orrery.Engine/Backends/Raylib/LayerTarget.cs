using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orrery.Engine.Backends.Raylib;

/// <summary>An off-screen picture of one still layer at the window's size. Painted with the alpha kept as coverage
/// (so the picture is premultiplied) and laid over the screen with premultiplied blending, it looks exactly as if
/// its commands had been painted straight onto the screen.</summary>
internal sealed class LayerTarget : IDisposable
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006; // OpenGL's numbers
    private RenderTexture2D _target;

    /// <summary>True once the layer's current look has been painted into the picture.</summary>
    public bool IsPainted { get; set; }

    /// <summary>Begins painting into the picture, made (again) at the window's size; end with <see cref="EndPaint"/>.</summary>
    public void BeginPaint(int width, int height, bool clear = true)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) RL.UnloadRenderTexture(_target);
            _target = LoadColourOnly(width, height);
            // Drawn pixel for pixel, so no filtering is needed (and the software renderer copies far faster).
            RL.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        RL.BeginTextureMode(_target);
        if (clear) RL.ClearBackground(new Color(0, 0, 0, 0));
        BlendCoverage();
    }

    // A still layer is never depth-tested, and under the software renderer a depth buffer costs as much memory as
    // the colour: the layer is a framebuffer with a colour texture alone (the usual render texture where that fails).
    private static unsafe RenderTexture2D LoadColourOnly(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return RL.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var isComplete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (isComplete) return target;
        RL.UnloadRenderTexture(target);
        return RL.LoadRenderTexture(width, height);
    }

    /// <summary>Colour blends as usual; alpha accumulates coverage, which keeps the colour premultiplied.</summary>
    public static void BlendCoverage()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndPaint()
    {
        RL.EndBlendMode();
        RL.EndTextureMode();
        IsPainted = true;
    }

    /// <summary>Lays the picture over the whole window with premultiplied blending (it ends in the default blending).</summary>
    public void Draw()
    {
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawPlain();
        RL.EndBlendMode();
    }

    /// <summary>Draws the part of the picture under a window area (pixels, top-left origin) with the blending in force.</summary>
    public void DrawPatch(Rectangle area)
    {
        var height = _target.Texture.Height;
        var source = new Rectangle(area.X, height - area.Y - area.Height, area.Width, -area.Height);
        RL.DrawTexturePro(_target.Texture, source, area, System.Numerics.Vector2.Zero, 0, Color.White);
    }

    /// <summary>Draws the picture over the whole window with the blending in force.</summary>
    public void DrawPlain()
    {
        var texture = _target.Texture;
        // Render textures are stored bottom row first.
        RL.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
    }

    public void Dispose()
    {
        if (_target.Id != 0) RL.UnloadRenderTexture(_target);
        _target = default;
    }
}
