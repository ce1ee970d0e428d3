using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>Something the renderer draws and the pointer can hit: an image or a text label.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the pointer can hit this graphic (and so the object's pointer handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Size in world units of a graphic on an object without a rectangle placement; it is centred on the object.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Where the graphic lies in canvas units, with the object's scale applied about its pivot.</summary>
    public Rect WorldRect
    {
        get
        {
            var transform = Transform;
            var scale = transform.LossyScale;
            var scale2 = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var at = transform.Position;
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

    /// <summary>Drawn this frame: enabled, visible and on an active object.</summary>
    public bool IsVisible => Enabled && Color.A > 0f && GameObject.ActiveInHierarchy;
}
