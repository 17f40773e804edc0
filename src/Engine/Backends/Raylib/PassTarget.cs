using Raylib_cs;

namespace TenRooms.Engine.Backends.Raylib;

/// <summary>Render textures for passes over pictures, in a format of their own, read one texel to a pixel.</summary>
internal static unsafe class PassTarget
{
    /// <summary>
    /// A target of <paramref name="format"/>, with a depth texture (not a buffer, so a pass can read it) when
    /// asked; null when the machine cannot make it.
    /// </summary>
    public static RenderTexture2D? Make(int width, int height, PixelFormat format, bool depthTexture)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            return null;
        }
        Rlgl.EnableFramebuffer(fbo);
        var color = Rlgl.LoadTexture(null, width, height, format, 1);
        var depth = depthTexture ? Rlgl.LoadTextureDepth(width, height, false) : 0u;
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depthTexture)
        {
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = format },
            Depth = new Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1 },
        };
        if (!complete || color == 0)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            return null;
        }
        Raylib_cs.Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        return target;
    }
}
