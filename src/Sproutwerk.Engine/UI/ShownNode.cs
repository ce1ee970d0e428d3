namespace Sproutwerk.Engine;

/// <summary>An object that is on screen, with the clip rectangle its visuals are cut to.</summary>
public readonly record struct ShownNode(GameObject Node, Rect Clip);
