namespace Sproutwerk.Desktop.Art;

/// <summary>The size the window shows a picture at, and the level of the picture it is made from.</summary>
public readonly record struct ShownSize(int Level, int Width, int Height);
