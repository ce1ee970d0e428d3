using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;
using Color = Raylib_cs.Color;

namespace Sproutwerk.Desktop;

/// <summary>What the window shows while the pictures are painted on a first start: a caption and a bar that fills up.</summary>
public static class LoadingScreen
{
    private const string Caption = "Painting the pictures...";
    private static readonly Color Background = new(12, 20, 24, 255);
    private static readonly Color Track = new(38, 58, 66, 255);
    private static readonly Color Fill = new(110, 189, 71, 255);
    private static readonly Color Text = new(230, 240, 235, 255);

    /// <summary>The window while the pictures load; the caption and the bar only while some are painted.</summary>
    public static void Draw(FontLibrary fonts, ArtLoading loading)
    {
        Raylib.ClearBackground(Background);
        if (!loading.IsPainting) return;
        var progress = loading.Progress;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        // Opaque colours, blended as premultiplied ones: the font's textures are premultiplied.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var barWidth = width * 0.6f;
        var barHeight = MathF.Max(8f, height * 0.015f);
        var bar = new Rectangle((width - barWidth) / 2f, height * 0.55f, barWidth, barHeight);
        Raylib.DrawRectangleRounded(bar, 1f, 12, Track);
        if (progress > 0f) Raylib.DrawRectangleRounded(bar with { Width = barWidth * Math.Clamp(progress, 0f, 1f) }, 1f, 12, Fill);
        var font = fonts.Get(FontWeight.Regular);
        var size = MathF.Max(12f, height * 0.025f);
        var measured = Raylib.MeasureTextEx(font, Caption, size, size * TextImages.LetterSpacing);
        Raylib.DrawTextEx(font, Caption, new Vector2((width - measured.X) / 2f, bar.Y - measured.Y * 2f), size, size * TextImages.LetterSpacing, Text);
        Raylib.EndBlendMode();
    }
}
