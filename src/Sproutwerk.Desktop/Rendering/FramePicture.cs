using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The window's picture, kept in a texture between frames: only the damaged parts of it are drawn again, each from a
/// copy of the backdrop (<see cref="Backdrop"/>) and then by every later command that touches it, cut to it; and every
/// frame shows the whole picture, copied into the window as it is.
/// </summary>
public sealed partial class FramePicture : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColourBufferBit = 0x4000;

    private RenderTexture2D target;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Makes the picture the window's size; true when it was made anew, and so must be drawn whole.</summary>
    public bool Fit(int width, int height)
    {
        if (target.Id != 0 && width == Width && height == Height) return false;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = RenderTargets.WithoutDepth(Math.Max(1, width), Math.Max(1, height));
        return true;
    }

    public void Redraw(List<DrawCommand> commands, Damage damage, Backdrop backdrop)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var area in damage.Rectangles)
        {
            CutTo(area);
            Copy(backdrop.Target, area);
            var cut = area;
            for (var i = backdrop.Count; i < commands.Count; i++)
            {
                var command = commands[i];
                if (!command.Bounds.Overlaps(area)) continue;
                var clip = command.Clip.Intersect(area);
                if (clip != cut)
                {
                    CutTo(clip);
                    cut = clip;
                }
                command.Paint();
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Draws a shape, a texture and a few letters into the picture and shows it, as every frame does, so the graphics
    /// driver has made its routines for them (a software renderer compiles one for each way of drawing, and for each
    /// kind of texture) before the first frame; that frame draws the picture whole.
    /// </summary>
    public void WarmUp(Font font)
    {
        var picture = RenderTargets.WithoutDepth(3, 3);
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle(0, 0, 4, 4, Color.White);
        Raylib.DrawTexture(picture.Texture, 0, 0, Color.White);
        Raylib.DrawTextEx(font, "Aa", System.Numerics.Vector2.Zero, 16f, 0f, Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Present();
        Raylib.UnloadRenderTexture(picture);
    }

    /// <summary>
    /// Shows the picture in the window: a copy of the framebuffer it is drawn in into the window's, which graphics
    /// drivers (a software one above all) do far faster than drawing it as a texture.
    /// </summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ColourBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    /// <summary>
    /// Copies a part of one texture drawn into onto the same part of the one being drawn into, of the same size: drawn
    /// as a quad without blending, which, unlike a copy between framebuffers, does not make a software renderer finish
    /// what it was drawing first.
    /// </summary>
    private static void Copy(RenderTexture2D from, PixelRect area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Textures drawn into hold their rows from the bottom up.
        var source = new Rectangle(area.X, from.Texture.Height - area.Bottom, area.Width, -area.Height);
        Raylib.DrawTextureRec(from.Texture, source, new System.Numerics.Vector2(area.X, area.Y), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private static void CutTo(PixelRect area) => Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);

    /// <summary>
    /// Raylib's copy between framebuffers (the binding of Raylib-cs leaves out its parameters), from the read
    /// framebuffer's rectangle to the draw framebuffer's; Raylib passes the corners on as they are.
    /// </summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int sourceLeft, int sourceBottom, int sourceRight, int sourceTop, int targetLeft, int targetBottom, int targetRight, int targetTop, int bufferMask);
}
