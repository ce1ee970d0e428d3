using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;
using EngineColor = Sproutwerk.Engine.Color;
using EngineImage = Sproutwerk.Engine.Image;
using RayColor = Raylib_cs.Color;
using Transform = Sproutwerk.Engine.Transform;

namespace Sproutwerk.Desktop;

/// <summary>
/// Draws what the scene shows, in tree order (children over their parents, later siblings over earlier ones),
/// into the letter-boxed canvas area of the window. What is shown, and the clip each part is cut to, is the
/// engine's <see cref="Visibility"/> rule, the same one the pointer's hit test follows.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly RayColor Bars = new(12, 20, 24, 255);

    /// <summary>Room between letters, per unit of letter size.</summary>
    private const float LetterSpacing = 0.02f;

    /// <summary>A text's icon, and the gap after it, as fractions of the font size.</summary>
    private const float IconHeight = 0.82f;
    private const float IconGap = 0.18f;

    private readonly ArtLibrary art;
    private readonly FontLibrary fonts;
    private readonly List<ShownNode> shown = new();
    private string? caretText;
    private int caretIndex;
    private FontWeight caretWeight;
    private float caretOffset;

    public SceneRenderer(ILog log)
    {
        art = new ArtLibrary(log);
        fonts = new FontLibrary(log);
    }

    public void Draw(Scene scene, Letterbox viewport)
    {
        Raylib.ClearBackground(Bars);
        Visibility.CollectShown(scene, shown);
        Rect? cutTo = null;
        for (var i = 0; i < shown.Count; i++)
        {
            var (node, clip) = shown[i];
            if (clip != cutTo)
            {
                Clip(clip, viewport);
                cutTo = clip;
            }
            DrawNode(node, clip, viewport);
        }
        Raylib.EndScissorMode();
    }

    public void Dispose()
    {
        art.Dispose();
        fonts.Dispose();
    }

    private void DrawNode(GameObject node, Rect clip, Letterbox viewport)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Visual visual when !Visibility.IsSeen(visual, clip): break;
                case EngineImage image when image.Color.A > 0f: DrawImage(image, viewport); break;
                case TextLabel label when label.Color.A > 0f && (label.Text.Length > 0 || label.CaretIndex >= 0):
                    var line = DrawText(label.Text, label.CanvasRect, label.FontSize, label.Weight, label.HorizontalAlign, label.VerticalAlign, label.Color, label.Outline ? label.OutlineColor : null, label.Transform, viewport, label.ShrinkToFit, label.Icon);
                    if (label.CaretIndex >= 0 && line.Size >= 1f) DrawCaret(label, line.At, line.Size);
                    break;
                case WorldText text when text.DrawnColor.A > 0f && text.Text.Length > 0:
                    DrawText(text.Text, text.CanvasRect, text.FontSize, text.Weight, TextAlign.Center, TextAlign.Center, text.DrawnColor, text.Outline ? text.OutlineColor : null, text.Transform, viewport, shrinkToFit: false);
                    break;
                case SpriteRenderer sprite when sprite.Color.A > 0f: DrawSprite(sprite, viewport); break;
                case ShapeRenderer shape when shape.DrawnColor.A > 0f: DrawShape(shape, viewport); break;
                case ParticleSystem particles when particles.AliveCount > 0: DrawParticles(particles, viewport); break;
            }
        }
    }

    /// <summary>Cuts drawing to a canvas rectangle.</summary>
    private static void Clip(Rect area, Letterbox viewport)
    {
        var screen = ToScreen(area, viewport);
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height));
    }

    private void DrawImage(EngineImage image, Letterbox viewport)
    {
        var rect = ToScreen(image.CanvasRect, viewport);
        if (rect.Width <= 0 || rect.Height <= 0 || image.FillAmount <= 0f) return;
        var tint = ToRay(image.Color);
        if (image.Sprite.IsNone || !art.TryGet(image.Sprite, out var texture))
        {
            var filled = Filled(rect, image.FillMethod, image.FillAmount);
            var roundness = image.CornerRoundness * MathF.Min(rect.Width, rect.Height) / MathF.Min(filled.Width, filled.Height);
            if (image.CornerRoundness <= 0f) Raylib.DrawRectangleRec(filled, tint);
            else Raylib.DrawRectangleRounded(filled, MathF.Min(1f, roundness), 16, tint);
            return;
        }
        if (image.PreserveAspect) rect = FitAspect(rect, texture.Width, texture.Height);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var destination = rect;
        if (image.FillAmount < 1f)
        {
            destination = Filled(rect, image.FillMethod, image.FillAmount);
            source = image.FillMethod == FillMethod.Horizontal
                ? new Rectangle(0, 0, texture.Width * image.FillAmount, texture.Height)
                : new Rectangle(0, texture.Height * (1f - image.FillAmount), texture.Width, texture.Height * image.FillAmount);
        }
        DrawRotated(texture, source, destination, image.Transform.RotationZDegrees, tint);
    }

    /// <summary>Draws a texture into a rectangle, turned about the rectangle's centre (degrees, counter-clockwise positive in the world).</summary>
    private static void DrawRotated(Texture2D texture, Rectangle source, Rectangle destination, float degrees, RayColor tint)
    {
        if (degrees == 0f)
        {
            Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
            return;
        }
        var origin = new Vector2(destination.Width / 2f, destination.Height / 2f);
        var centred = new Rectangle(destination.X + origin.X, destination.Y + origin.Y, destination.Width, destination.Height);
        Raylib.DrawTexturePro(texture, source, centred, origin, -degrees, tint);
    }

    /// <summary>
    /// Draws a line of text, after its icon if it has one; returns where the letters start and the letter size they
    /// were drawn at, in pixels.
    /// </summary>
    private (Vector2 At, float Size) DrawText(string text, Rect canvasRect, float fontSize, FontWeight weight, TextAlign horizontal, TextAlign vertical, EngineColor color, EngineColor? outlineColor, Transform transform, Letterbox viewport, bool shrinkToFit, SpriteId icon = default)
    {
        var rect = ToScreen(canvasRect, viewport);
        var size = fontSize * viewport.Scale * MathF.Abs(transform.LossyScale.Y);
        if (size < 1f) return default;
        var font = fonts.Get(weight);
        var spacing = size * LetterSpacing;
        var measured = text.Length > 0 ? Raylib.MeasureTextEx(font, text, size, spacing) : new Vector2(0f, size);
        var iconTexture = default(Texture2D);
        var hasIcon = !icon.IsNone && art.TryGet(icon, out iconTexture);
        // The icon is as tall as the digits and stands a small gap before them; the two are placed as one.
        var iconWidth = hasIcon ? size * (IconHeight + IconGap) : 0f;
        var width = measured.X + iconWidth;
        if (shrinkToFit && width > rect.Width && rect.Width > 0f)
        {
            var shrink = rect.Width / width;
            size *= shrink;
            spacing *= shrink;
            measured *= shrink;
            iconWidth *= shrink;
            width = rect.Width;
        }
        var at = new Vector2(Align(rect.X, rect.Width, width, horizontal), Align(rect.Y, rect.Height, measured.Y, vertical));
        if (hasIcon)
        {
            var side = size * IconHeight;
            var place = new Rectangle(at.X, at.Y + (measured.Y - side) / 2f, side, side);
            var tint = ToRay(EngineColor.White with { A = color.A });
            Raylib.DrawTexturePro(iconTexture, new Rectangle(0, 0, iconTexture.Width, iconTexture.Height), place, Vector2.Zero, 0f, tint);
            at.X += iconWidth;
        }
        if (outlineColor is { } rimColor)
        {
            var rim = MathF.Max(1f, size * 0.06f);
            var outline = ToRay(rimColor with { A = rimColor.A * color.A });
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, text, at + new Vector2(dx * rim, dy * rim), size, spacing, outline);
                }
            }
        }
        Raylib.DrawTextEx(font, text, at, size, spacing, ToRay(color));
        return (at, size);
    }

    /// <summary>A thin upright bar between the characters before the caret and those after it.</summary>
    private void DrawCaret(TextLabel label, Vector2 lineStart, float size)
    {
        var width = MathF.Max(2f, size * 0.07f);
        var x = lineStart.X + CaretOffset(label.Text, Math.Min(label.CaretIndex, label.Text.Length), label.Weight) * size;
        var color = label.CaretColor with { A = label.CaretColor.A * label.Color.A };
        Raylib.DrawRectangleRec(new Rectangle(x - width / 2f, lineStart.Y, width, size), ToRay(color));
    }

    /// <summary>
    /// How far the caret stands from the start of the line, per unit of letter size. The last answer is kept, as a
    /// caret blinks in place for many frames.
    /// </summary>
    private float CaretOffset(string text, int index, FontWeight weight)
    {
        if (index == 0) return 0f;
        if (ReferenceEquals(text, caretText) && index == caretIndex && weight == caretWeight) return caretOffset;
        const float measureSize = 100f;
        var before = Raylib.MeasureTextEx(fonts.Get(weight), text[..index], measureSize, measureSize * LetterSpacing).X;
        (caretText, caretIndex, caretWeight) = (text, index, weight);
        caretOffset = before / measureSize + LetterSpacing / 2f;
        return caretOffset;
    }

    private void DrawSprite(SpriteRenderer sprite, Letterbox viewport)
    {
        var rect = ToScreen(sprite.CanvasRect, viewport);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (!art.TryGet(sprite.Sprite, out var texture))
        {
            Raylib.DrawRectangleRec(rect, ToRay(sprite.Color));
            return;
        }
        var fitted = FitAspect(rect, texture.Width, texture.Height);
        var source = new Rectangle(0, 0, sprite.FlipX ? -texture.Width : texture.Width, texture.Height);
        DrawRotated(texture, source, fitted, sprite.Transform.RotationZDegrees, ToRay(sprite.Color));
    }

    /// <summary>Each particle is the system's picture, shrinking and fading out over its life.</summary>
    private void DrawParticles(ParticleSystem system, Letterbox viewport)
    {
        var onCanvas = system.GameObject.IsOnCanvas;
        var camera = system.Scene.Camera;
        var origin = system.Transform.Position;
        var unit = onCanvas ? 1f : camera.PixelsPerUnit;
        var hasTexture = art.TryGet(system.Sprite, out var texture);
        foreach (var particle in system.Alive)
        {
            var at = new Vector2(origin.X + particle.Offset.X, origin.Y + particle.Offset.Y);
            var canvasAt = onCanvas ? at : camera.WorldToCanvas(at);
            var remaining = particle.Remaining;
            var size = particle.Size * unit * (0.4f + 0.6f * remaining) * viewport.Scale;
            var centre = canvasAt * viewport.Scale + viewport.Offset;
            var tint = ToRay(system.Color with { A = system.Color.A * remaining });
            var destination = new Rectangle(centre.X - size / 2f, centre.Y - size / 2f, size, size);
            if (hasTexture) Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), destination, Vector2.Zero, 0f, tint);
            else Raylib.DrawCircleV(centre, size / 2f, tint);
        }
    }

    private static void DrawShape(ShapeRenderer shape, Letterbox viewport)
    {
        var rect = ToScreen(shape.CanvasRect, viewport);
        var color = ToRay(shape.DrawnColor);
        if (shape.Shape == ShapeKind.Ellipse) Raylib.DrawEllipse((int)(rect.X + rect.Width / 2f), (int)(rect.Y + rect.Height / 2f), rect.Width / 2f, rect.Height / 2f, color);
        else Raylib.DrawRectangleRounded(rect, 0.4f, 12, color);
    }

    private static float Align(float start, float space, float used, TextAlign align) => align switch
    {
        TextAlign.Start => start,
        TextAlign.End => start + space - used,
        _ => start + (space - used) / 2f,
    };

    private static Rectangle ToScreen(Rect rect, Letterbox viewport) =>
        new(rect.X * viewport.Scale + viewport.Offset.X, rect.Y * viewport.Scale + viewport.Offset.Y, rect.Width * viewport.Scale, rect.Height * viewport.Scale);

    private static Rectangle Filled(Rectangle rect, FillMethod method, float amount) => method == FillMethod.Horizontal
        ? new Rectangle(rect.X, rect.Y, rect.Width * amount, rect.Height)
        : new Rectangle(rect.X, rect.Y + rect.Height * (1f - amount), rect.Width, rect.Height * amount);

    private static Rectangle FitAspect(Rectangle rect, int width, int height)
    {
        var scale = MathF.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new Rectangle(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    private static RayColor ToRay(EngineColor color) => new(
        (byte)Math.Clamp((int)MathF.Round(color.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(color.A * 255f), 0, 255));
}
