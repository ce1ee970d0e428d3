namespace Sproutwerk.Engine;

public enum FillMethod { Horizontal, Vertical }

/// <summary>A picture, or a flat rounded rectangle of its colour when it has no picture.</summary>
public sealed class Image : Graphic
{
    public SpriteId Sprite { get; set; }

    /// <summary>How much of the image is drawn, from 0 to 1, by <see cref="FillMethod"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Roundness of a flat rectangle's corners, from 0 (square) to 1 (fully round ends).</summary>
    public float CornerRoundness { get; set; }

    /// <summary>Keeps the picture's own proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    private float fillAmount = 1f;
}
