using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>Textures to draw into, filtered as all the game's textures are: bilinear, stopping at their edges.</summary>
public static class RenderTargets
{
    /// <summary>
    /// A texture to draw into with no depth buffer, which flat drawing never uses (Raylib's own would add one of the
    /// texture's size). Unloaded with Raylib's <c>UnloadRenderTexture</c>.
    /// </summary>
    public static unsafe RenderTexture2D WithoutDepth(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"The graphics driver cannot draw into a {width}×{height} texture.");
        var texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }
}
