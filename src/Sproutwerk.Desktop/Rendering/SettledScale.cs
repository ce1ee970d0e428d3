namespace Sproutwerk.Desktop;

/// <summary>
/// The window's scale once it has held for some frames: a window whose edge is being dragged changes its scale every
/// frame, and what is made for a scale (the pictures at their shown size) is made again only once it stops.
/// </summary>
public sealed class SettledScale
{
    private readonly int framesToHold;
    private float coming;
    private int held;

    public SettledScale(float scale, int framesToHold)
    {
        Value = coming = scale;
        this.framesToHold = framesToHold;
    }

    public float Value { get; private set; }

    /// <summary>Follows a frame's scale; true when the settled scale has just changed to it.</summary>
    public bool Follow(float scale)
    {
        if (scale != coming) (coming, held) = (scale, 0);
        if (scale == Value || ++held < framesToHold) return false;
        Value = scale;
        return true;
    }
}
