namespace Sproutwerk.Desktop;

/// <summary>What a draw command paints.</summary>
public enum DrawKind { Texture, Rectangle, RoundedRectangle, Ellipse, Circle }
