using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// The bottom of the picture that has not changed for a while (the scenery behind everything, most of the time): the
/// frame's first draw commands, drawn once into a texture of their own, so that a damaged part of the picture starts
/// from a copy of them instead of drawing them again. When one of them changes, the backdrop is made again without
/// it and what follows; when more of the first commands have stayed the same for <see cref="SettleFrames"/> frames,
/// it is made again with them.
/// </summary>
public sealed class Backdrop : IDisposable
{
    public const int SettleFrames = 60;

    /// <summary>The colour of the bars beside the letter-boxed canvas, under everything.</summary>
    private static readonly Color Bars = new(12, 20, 24, 255);

    private RenderTexture2D target;
    private int settledFrames;

    /// <summary>How many of the frame's first commands the backdrop holds.</summary>
    public int Count { get; private set; }

    public RenderTexture2D Target => target;

    /// <summary>
    /// Follows a frame, given how many of its first commands paint what they painted in the last one (none when the
    /// whole window is drawn anew).
    /// </summary>
    public void Follow(List<DrawCommand> commands, int unchangedLeading, int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = RenderTargets.WithoutDepth(width, height);
            Make(commands, 0);
            return;
        }
        if (unchangedLeading < Count)
        {
            Make(commands, unchangedLeading);
            return;
        }
        settledFrames = unchangedLeading > Count ? settledFrames + 1 : 0;
        if (settledFrames >= SettleFrames) Make(commands, unchangedLeading);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private void Make(List<DrawCommand> commands, int count)
    {
        Count = count;
        settledFrames = 0;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var cut = default(PixelRect);
        for (var i = 0; i < count; i++)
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
