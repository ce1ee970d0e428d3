namespace Sproutwerk.Desktop.Art;

/// <summary>The colours of one painted part: its lit side, its shaded side and its outline.</summary>
public readonly record struct Tone(Rgba Light, Rgba Dark, Rgba Outline)
{
    /// <summary>A part of one colour, lit a little lighter, shaded a little darker and outlined in its own deep hue.</summary>
    public static Tone Of(uint hex)
    {
        var colour = Rgba.Hex(hex);
        return new Tone(colour.Lighter(0.28f), colour.Darker(0.12f), colour.Darker(0.62f));
    }
}
