using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;
using EngineColor = Sproutwerk.Engine.Color;
using EngineImage = Sproutwerk.Engine.Image;
using RayColor = Raylib_cs.Color;
using Transform = Sproutwerk.Engine.Transform;

namespace Sproutwerk.Desktop;

/// <summary>
/// Turns what the scene shows into the frame's draw commands, in tree order (children over their parents, later
/// siblings over earlier ones), placed in the letter-boxed canvas area of the window. What is shown, and the clip each
/// part is cut to, is the engine's <see cref="Visibility"/> rule, the same one the pointer's hit test follows; a
/// command that would draw nothing inside its clip and the window is left out. Lines of text are drawn glyph by glyph,
/// but for outlined ones, which are drawn as text images (<see cref="TextImages"/>).
/// </summary>
public sealed class SceneDrawList
{
    private const int TextPart = 0;
    private const int CaretPart = 1;
    private const int IconPart = 2;

    /// <summary>The steps a line's alpha is drawn at while it fades.</summary>
    private const float TextAlphaSteps = 32f;

    /// <summary>A text's icon, and the gap after it, as fractions of the font size.</summary>
    private const float IconHeight = 0.82f;
    private const float IconGap = 0.18f;

    private readonly ArtLibrary art;
    private readonly FontLibrary fonts;
    private readonly TextImages texts;
    private readonly List<ShownNode> shown = new();
    private List<DrawCommand> into = new();
    private PixelRect clip;
    private string? caretText;
    private int caretIndex;
    private FontWeight caretWeight;
    private float caretOffset;

    public SceneDrawList(ArtLibrary art, FontLibrary fonts, TextImages texts)
    {
        this.art = art;
        this.fonts = fonts;
        this.texts = texts;
    }

    /// <summary>
    /// The object the pointer would press, whose plate (its own image, else its first child's) is drawn a shade
    /// lighter, or a shade darker where it is light already.
    /// </summary>
    public GameObject? Hovered { get; set; }

    private EngineImage? hoveredPlate;

    public void Build(Scene scene, Letterbox viewport, PixelRect window, List<DrawCommand> commands)
    {
        hoveredPlate = PlateOf(Hovered);
        into = commands;
        into.Clear();
        Visibility.CollectShown(scene, shown);
        Rect? clipOfCanvas = null;
        for (var i = 0; i < shown.Count; i++)
        {
            var (node, canvasClip) = shown[i];
            if (canvasClip != clipOfCanvas)
            {
                clip = ToPixels(canvasClip, viewport).Intersect(window);
                clipOfCanvas = canvasClip;
            }
            if (!clip.IsEmpty) AddNode(node, canvasClip, viewport);
        }
    }

    private void AddNode(GameObject node, Rect canvasClip, Letterbox viewport)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Visual visual when !Visibility.IsSeen(visual, canvasClip): break;
                case EngineImage image when image.Color.A > 0f: AddImage(image, viewport); break;
                case TextLabel label when label.Color.A > 0f && (label.Text.Length > 0 || label.CaretIndex >= 0):
                    var line = AddText(label, label.Text, label.CanvasRect, label.FontSize, label.Weight, label.HorizontalAlign, label.VerticalAlign, label.Color, label.Outline ? label.OutlineColor : null, label.Transform, viewport, label.ShrinkToFit, label.Icon);
                    if (label.CaretIndex >= 0 && line.Size >= 1f) AddCaret(label, line.At, line.Size);
                    break;
                case WorldText text when text.DrawnColor.A > 0f && text.Text.Length > 0:
                    AddText(text, text.Text, text.CanvasRect, text.FontSize, text.Weight, TextAlign.Center, TextAlign.Center, text.DrawnColor, text.Outline ? text.OutlineColor : null, text.Transform, viewport, shrinkToFit: false);
                    break;
                case SpriteRenderer sprite when sprite.Color.A > 0f: AddSprite(sprite, viewport); break;
                case ShapeRenderer shape when shape.DrawnColor.A > 0f: AddShape(shape, viewport); break;
                case ParticleSystem particles when particles.AliveCount > 0: AddParticles(particles, viewport); break;
            }
        }
    }

    /// <summary>Adds a command with the pixels it can touch, unless none of them lies inside its clip.</summary>
    private void Add(DrawCommand command, PixelRect touched)
    {
        var bounds = touched.Intersect(clip);
        if (bounds.IsEmpty) return;
        into.Add(command with { Clip = clip, Bounds = bounds });
    }

    private void AddImage(EngineImage image, Letterbox viewport)
    {
        var rect = ToScreen(image.CanvasRect, viewport);
        if (rect.Width <= 0 || rect.Height <= 0 || image.FillAmount <= 0f) return;
        var tint = Premultiplied(image == hoveredPlate ? Highlighted(image.Color) : image.Color);
        var key = new DrawKey(image, 0);
        if (image.Sprite.IsNone || !art.TryGet(image.Sprite, out var texture))
        {
            var filled = Filled(rect, image.FillMethod, image.FillAmount);
            var roundness = image.CornerRoundness * MathF.Min(rect.Width, rect.Height) / MathF.Min(filled.Width, filled.Height);
            var flat = image.CornerRoundness <= 0f
                ? new DrawCommand { Key = key, Kind = DrawKind.Rectangle, Destination = filled, Tint = tint }
                : new DrawCommand { Key = key, Kind = DrawKind.RoundedRectangle, Destination = filled, Tint = tint, Roundness = MathF.Min(1f, roundness), Segments = 16 };
            Add(flat, Around(filled));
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
        AddRotated(key, texture, source, destination, image.Transform.RotationZDegrees, tint);
    }

    private static EngineImage? PlateOf(GameObject? pressable)
    {
        if (pressable == null) return null;
        if (pressable.GetComponent<EngineImage>() is { } own) return own;
        foreach (var child in pressable.Children)
        {
            if (child.GetComponent<EngineImage>() is { } plate) return plate;
        }
        return null;
    }

    /// <summary>The colour of a plate under the pointer: towards white, or towards black for a light one.</summary>
    private static EngineColor Highlighted(EngineColor color)
    {
        var light = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B > 0.8f;
        return light ? EngineColor.Lerp(color, new EngineColor(0, 0, 0, color.A), 0.08f) : EngineColor.Lerp(color, new EngineColor(1, 1, 1, color.A), 0.2f);
    }

    /// <summary>
    /// A texture drawn into a rectangle, turned about the rectangle's centre (degrees, counter-clockwise positive in the
    /// world), placed and turned in steps the eye cannot tell apart (<see cref="PixelSnap"/>).
    /// </summary>
    private void AddRotated(DrawKey key, Texture2D texture, Rectangle source, Rectangle destination, float degrees, RayColor tint)
    {
        degrees = PixelSnap.Turn(degrees, new Vector2(destination.Width, destination.Height));
        if (degrees == 0f)
        {
            var placed = PixelSnap.Place(destination);
            Add(new DrawCommand { Key = key, Kind = DrawKind.Texture, Texture = texture, Source = source, Destination = placed, Tint = tint }, Around(placed));
            return;
        }
        var origin = new Vector2(destination.Width / 2f, destination.Height / 2f);
        var centre = PixelSnap.Centre(new Vector2(destination.X + origin.X, destination.Y + origin.Y));
        var turned = -degrees * MathF.PI / 180f;
        var reach = new Vector2(
            MathF.Abs(origin.X * MathF.Cos(turned)) + MathF.Abs(origin.Y * MathF.Sin(turned)),
            MathF.Abs(origin.X * MathF.Sin(turned)) + MathF.Abs(origin.Y * MathF.Cos(turned)));
        var centred = new Rectangle(centre.X, centre.Y, destination.Width, destination.Height);
        var command = new DrawCommand { Key = key, Kind = DrawKind.Texture, Texture = texture, Source = source, Destination = centred, Origin = origin, Rotation = -degrees, Tint = tint };
        Add(command, PixelRect.Around(centre.X - reach.X, centre.Y - reach.Y, 2f * reach.X, 2f * reach.Y));
    }

    /// <summary>
    /// Adds a line of text, after its icon if it has one; returns where the letters start and the letter size they are
    /// drawn at, in pixels.
    /// </summary>
    private (Vector2 At, float Size) AddText(Visual owner, string text, Rect canvasRect, float fontSize, FontWeight weight, TextAlign horizontal, TextAlign vertical, EngineColor color, EngineColor? outlineColor, Transform transform, Letterbox viewport, bool shrinkToFit, SpriteId icon = default)
    {
        var rect = ToScreen(canvasRect, viewport);
        var size = fontSize * viewport.Scale * MathF.Abs(transform.LossyScale.Y);
        if (size < 1f) return default;
        var measured = texts.Measure(text, weight, size);
        var iconTexture = default(Texture2D);
        var hasIcon = !icon.IsNone && art.TryGet(icon, out iconTexture);
        // The icon is as tall as the digits and stands a small gap before them; the two are placed as one.
        var iconWidth = hasIcon ? size * (IconHeight + IconGap) : 0f;
        var width = measured.X + iconWidth;
        if (shrinkToFit && width > rect.Width && rect.Width > 0f)
        {
            var shrink = rect.Width / width;
            size *= shrink;
            measured *= shrink;
            iconWidth *= shrink;
            width = rect.Width;
        }
        var start = new Vector2(Align(rect.X, rect.Width, width, horizontal), Align(rect.Y, rect.Height, measured.Y, vertical));
        if (hasIcon)
        {
            var side = size * IconHeight;
            var iconPlace = new Rectangle(start.X, start.Y + (measured.Y - side) / 2f, side, side);
            var source = new Rectangle(0, 0, iconTexture.Width, iconTexture.Height);
            AddRotated(new DrawKey(owner, IconPart), iconTexture, source, iconPlace, 0f, Premultiplied(EngineColor.White with { A = color.A }));
        }
        var at = new Vector2(start.X + iconWidth, start.Y);
        if (text.Length == 0) return (at, size);
        var key = new DrawKey(owner, TextPart);
        if (outlineColor is not { } rim)
        {
            var glyphs = new DrawCommand
            {
                Key = key, Kind = DrawKind.Text, Text = text, Font = fonts.Get(weight), Size = size, Spacing = size * TextImages.LetterSpacing,
                Destination = new Rectangle(at.X, at.Y, measured.X, measured.Y), Tint = Premultiplied(color),
            };
            // Letters may reach a little past the line's measure.
            var reach = size * 0.15f;
            Add(glyphs, PixelRect.Around(at.X - reach, at.Y - reach, measured.X + 2f * reach, measured.Y + 2f * reach));
            return (at, size);
        }
        // An outlined line is drawn once into a text image, which is then drawn as a whole wherever it shows, starting
        // on a whole pixel; a fading one at a few steps of its alpha, outline and letters faded together as they always were.
        at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        var alpha = MathF.Round(Math.Clamp(color.A, 0f, 1f) * TextAlphaSteps) / TextAlphaSteps;
        var image = texts.Get(text, weight, size, Premultiplied(color with { A = alpha }), Premultiplied(rim with { A = rim.A * alpha }));
        var place = image.PlaceFor(at);
        var command = new DrawCommand
        {
            Key = key, Kind = DrawKind.Texture, Texture = image.Target.Texture, Serial = image.Serial,
            Source = image.Source, Destination = place, Tint = RayColor.White,
        };
        Add(command, Around(place));
        return (at, size);
    }

    /// <summary>A thin upright bar between the characters before the caret and those after it.</summary>
    private void AddCaret(TextLabel label, Vector2 lineStart, float size)
    {
        var width = MathF.Max(2f, size * 0.07f);
        var x = lineStart.X + CaretOffset(label.Text, Math.Min(label.CaretIndex, label.Text.Length), label.Weight) * size;
        var color = label.CaretColor with { A = label.CaretColor.A * label.Color.A };
        var bar = new Rectangle(x - width / 2f, lineStart.Y, width, size);
        Add(new DrawCommand { Key = new DrawKey(label, CaretPart), Kind = DrawKind.Rectangle, Destination = bar, Tint = Premultiplied(color) }, Around(bar));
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
        var before = texts.Measure(text[..index], weight, measureSize).X;
        (caretText, caretIndex, caretWeight) = (text, index, weight);
        caretOffset = before / measureSize + TextImages.LetterSpacing / 2f;
        return caretOffset;
    }

    private void AddSprite(SpriteRenderer sprite, Letterbox viewport)
    {
        var rect = ToScreen(sprite.CanvasRect, viewport);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var key = new DrawKey(sprite, 0);
        if (!art.TryGet(sprite.Sprite, out var texture))
        {
            Add(new DrawCommand { Key = key, Kind = DrawKind.Rectangle, Destination = rect, Tint = Premultiplied(sprite.Color) }, Around(rect));
            return;
        }
        var fitted = FitAspect(rect, texture.Width, texture.Height);
        var source = new Rectangle(0, 0, sprite.FlipX ? -texture.Width : texture.Width, texture.Height);
        AddRotated(key, texture, source, fitted, sprite.Transform.RotationZDegrees, Premultiplied(sprite.Color));
    }

    /// <summary>Each particle is the system's picture, shrinking and fading out over its life.</summary>
    private void AddParticles(ParticleSystem system, Letterbox viewport)
    {
        var onCanvas = system.GameObject.IsOnCanvas;
        var camera = system.Scene.Camera;
        var origin = system.Transform.Position;
        var unit = onCanvas ? 1f : camera.PixelsPerUnit;
        var hasTexture = art.TryGet(system.Sprite, out var texture);
        var alive = system.Alive;
        for (var i = 0; i < alive.Length; i++)
        {
            var particle = alive[i];
            var at = new Vector2(origin.X + particle.Offset.X, origin.Y + particle.Offset.Y);
            var canvasAt = onCanvas ? at : camera.WorldToCanvas(at);
            var remaining = particle.Remaining;
            var size = particle.Size * unit * (0.4f + 0.6f * remaining) * viewport.Scale;
            var centre = canvasAt * viewport.Scale + viewport.Offset;
            var tint = Premultiplied(system.Color with { A = system.Color.A * remaining });
            var destination = new Rectangle(centre.X - size / 2f, centre.Y - size / 2f, size, size);
            var key = new DrawKey(system, i);
            if (!hasTexture)
            {
                Add(new DrawCommand { Key = key, Kind = DrawKind.Circle, Destination = destination, Tint = tint }, Around(destination));
                continue;
            }
            var source = new Rectangle(0, 0, texture.Width, texture.Height);
            Add(new DrawCommand { Key = key, Kind = DrawKind.Texture, Texture = texture, Source = source, Destination = destination, Tint = tint }, Around(destination));
        }
    }

    private void AddShape(ShapeRenderer shape, Letterbox viewport)
    {
        var rect = ToScreen(shape.CanvasRect, viewport);
        var color = Premultiplied(shape.DrawnColor);
        var key = new DrawKey(shape, 0);
        var command = shape.Shape == ShapeKind.Ellipse
            ? new DrawCommand { Key = key, Kind = DrawKind.Ellipse, Destination = rect, Tint = color }
            : new DrawCommand { Key = key, Kind = DrawKind.RoundedRectangle, Destination = rect, Tint = color, Roundness = 0.4f, Segments = 12 };
        Add(command, Around(rect));
    }

    private static PixelRect Around(Rectangle rect) => PixelRect.Around(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>The window pixels a canvas clip cuts drawing to.</summary>
    private static PixelRect ToPixels(Rect area, Letterbox viewport)
    {
        var screen = ToScreen(area, viewport);
        return new PixelRect((int)screen.X, (int)screen.Y, (int)MathF.Ceiling(screen.Width), (int)MathF.Ceiling(screen.Height));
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

    /// <summary>A colour with its red, green and blue multiplied by its alpha, as the premultiplied blending draws it.</summary>
    private static RayColor Premultiplied(EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new RayColor(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha));
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
