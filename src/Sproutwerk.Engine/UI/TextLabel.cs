namespace Sproutwerk.Engine;

public enum TextAlign { Start, Center, End }

public enum FontWeight { Regular, Bold }

/// <summary>A line or a few lines of text inside its rectangle.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public FontWeight Weight { get; set; } = FontWeight.Regular;
    public TextAlign HorizontalAlign { get; set; } = TextAlign.Center;
    public TextAlign VerticalAlign { get; set; } = TextAlign.Center;

    /// <summary>Draws the text smaller when it would not fit the label's width (long prices on a small button).</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// A small picture drawn just before the text, as tall as its letters, that aligns and shrinks with the text as
    /// one: a currency's symbol before a price, say. None by default.
    /// </summary>
    public SpriteId Icon { get; set; }

    /// <summary>A dark rim around the letters so the text reads on any background.</summary>
    public bool Outline { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.75f);

    /// <summary>Where a text cursor stands, as the number of characters before it; -1 for none.</summary>
    public int CaretIndex { get; set; } = -1;
    public Color CaretColor { get; set; } = Color.Black;
}
