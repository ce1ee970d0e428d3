using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The bottom of the picture that has not changed for a while (the scenery behind everything, most of the time): the
/// frame's first draw commands (<see cref="SettledCommands"/>), drawn once into a texture of their own, so that a
/// damaged part of the picture starts from a copy of them instead of drawing them again.
/// </summary>
public sealed class Backdrop : IDisposable
{
    /// <summary>The colour of the bars beside the letter-boxed canvas, under everything.</summary>
    private static readonly Color Bars = new(12, 20, 24, 255);

    private readonly SettledCommands settled = new();
    private RenderTexture2D target;

    /// <summary>How many of the frame's first commands the backdrop holds.</summary>
    public int Count => settled.Count;

    public RenderTexture2D Target => target;

    /// <summary>
    /// Follows a frame, given how many of its first commands paint what they painted in the last one (none when the
    /// whole window is drawn anew).
    /// </summary>
    public void Follow(List<DrawCommand> commands, int unchangedLeading, int width, int height)
    {
        var resized = target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height;
        if (resized)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = RenderTargets.WithoutDepth(width, height);
        }
        if (settled.Follow(resized ? 0 : unchangedLeading) || resized) Make(commands);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private void Make(List<DrawCommand> commands)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var cut = default(PixelRect);
        for (var i = 0; i < Count; i++)
        {
            var command = commands[i];
            if (command.Clip != cut)
            {
                Raylib.BeginScissorMode(command.Clip.X, command.Clip.Y, command.Clip.Width, command.Clip.Height);
                cut = command.Clip;
            }
            command.Paint();
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }
}
