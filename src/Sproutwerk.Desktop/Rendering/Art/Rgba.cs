namespace Sproutwerk.Desktop.Art;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1; also paints a shape in one flat colour.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f) : IPaint
{
    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);
    public static readonly Rgba White = new(1f, 1f, 1f);

    /// <summary>From a hex literal such as 0xF2B632.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Mixed towards white by the given amount.</summary>
    public Rgba Lighter(float amount) => Mix(this, White with { A = A }, amount);

    /// <summary>Mixed towards black by the given amount.</summary>
    public Rgba Darker(float amount) => Mix(this, new Rgba(0f, 0f, 0f, A), amount);

    public static Rgba Mix(Rgba from, Rgba to, float amount) => new(
        from.R + (to.R - from.R) * amount,
        from.G + (to.G - from.G) * amount,
        from.B + (to.B - from.B) * amount,
        from.A + (to.A - from.A) * amount);

    public Rgba At(System.Numerics.Vector2 point) => this;
}
