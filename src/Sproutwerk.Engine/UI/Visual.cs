namespace Sproutwerk.Engine;

/// <summary>
/// Something the renderer draws and the pointer can hit: a screen graphic on a canvas, or a sprite, shape or text
/// in the world.
/// </summary>
public abstract class Visual : Component
{
    private bool raycastTarget = true;

    public bool Enabled { get; set; } = true;

    /// <summary>Whether the pointer can hit this visual (and so reach the object's pointer handlers).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value) return;
            raycastTarget = value;
            if (IsAttached) GameObject.CountPointerTargets(value ? 1 : -1);
        }
    }

    /// <summary>The object draws its visuals in the order they were added; the pointer's hit test counts those it can hit.</summary>
    protected internal override void OnAttached() => GameObject.AddedVisual(this);

    /// <summary>The colour the visual is drawn in, everything considered (a material's colour included).</summary>
    public abstract Color DrawnColor { get; }

    /// <summary>Where the visual lies on the canvas, with the object's scale applied about its pivot.</summary>
    public abstract Rect CanvasRect { get; }
}
