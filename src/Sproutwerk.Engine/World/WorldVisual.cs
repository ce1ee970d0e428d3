using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>A visual in the world: placed by its object's position in world units, seen through the main camera. Under a canvas element it stands at the element's place.</summary>
public abstract class WorldVisual : Visual
{
    /// <summary>Size in world units, centred on the object, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect CanvasRect
    {
        get
        {
            var camera = Scene.Camera;
            var onCanvas = Transform.Placed(out var at, out var scale);
            var centre = onCanvas ? camera.CanvasToWorld(new Vector2(at.X, at.Y)) : new Vector2(at.X, at.Y);
            return camera.WorldToCanvas(centre, Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
        }
    }
}
