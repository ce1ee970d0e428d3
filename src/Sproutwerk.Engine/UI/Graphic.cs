using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>A screen graphic on a canvas: an image or a text label.</summary>
public abstract class Graphic : Visual
{
    private ColorFade? fade;

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in canvas units of a graphic on an object without a rectangle placement; it is centred on the object.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    public override Color DrawnColor => Color;

    public override Rect CanvasRect
    {
        get
        {
            var transform = Transform;
            transform.Placed(out var at, out var scale);
            var scale2 = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var pivotAt = new Vector2(at.X, at.Y);
            if (transform.Placement is { } placement)
            {
                var size = placement.Rect.Size * scale2;
                var min = pivotAt - placement.Pivot * size;
                return new Rect(min.X, min.Y, size.X, size.Y);
            }
            var freeSize = Size * scale2;
            return new Rect(pivotAt.X - freeSize.X / 2f, pivotAt.Y - freeSize.Y / 2f, freeSize.X, freeSize.Y);
        }
    }

    /// <summary>
    /// Fades the colour towards another over some seconds of game time, alpha included, so a fade waits while the game
    /// is in the background; a new fade starts from the current colour and replaces a running one, and a duration of
    /// 0 or less sets the colour at once. The scene steps it every frame.
    /// </summary>
    public void CrossFadeColor(Color target, float duration)
    {
        if (duration <= 0f)
        {
            Color = target;
            fade = null;
            return;
        }
        var starting = fade == null;
        fade = new ColorFade(Color, target, duration);
        if (starting) Scene.Fades.Add(this);
    }

    /// <summary>Advances a running fade; false once it has ended.</summary>
    internal bool StepFade(float deltaTime)
    {
        if (fade is not { } running) return false;
        running.Elapsed += deltaTime;
        var progress = running.Elapsed / running.Duration;
        Color = Color.Lerp(running.From, running.To, progress);
        if (progress < 1f) { fade = running; return true; }
        fade = null;
        return false;
    }

    private sealed class ColorFade(Color from, Color to, float duration)
    {
        public Color From { get; } = from;
        public Color To { get; } = to;
        public float Duration { get; } = duration;
        public float Elapsed;
    }
}
