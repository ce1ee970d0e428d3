using System.Numerics;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The window's picture, kept in a texture between frames: only the damaged parts of it are drawn again, each cleared
/// and then drawn by every command that touches it, cut to it; and every frame shows the whole picture.
/// </summary>
public sealed class FramePicture : IDisposable
{
    /// <summary>The colour of the bars beside the letter-boxed canvas.</summary>
    private static readonly Color Bars = new(12, 20, 24, 255);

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

    public void Redraw(List<DrawCommand> commands, Damage damage)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var area in damage.Rectangles)
        {
            CutTo(area);
            Raylib.ClearBackground(Bars);
            var cut = area;
            for (var i = 0; i < commands.Count; i++)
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

    /// <summary>Shows the picture in the window, copied as it is.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private static void CutTo(PixelRect area) => Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
}
