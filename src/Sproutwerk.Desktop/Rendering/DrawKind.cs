namespace Sproutwerk.Desktop;

/// <summary>What a draw command paints.</summary>
public enum DrawKind { Texture, Text, Rectangle, RoundedRectangle, Ellipse, Circle }
