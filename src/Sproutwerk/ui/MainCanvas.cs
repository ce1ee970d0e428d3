using System.Numerics;

namespace Sproutwerk;

/// <summary>
/// The main scene's measures that everything placed on its canvas or in its world shares: the canvas, how many canvas
/// units make a world unit, and the top bar's height. <see cref="MainScene"/> and <see cref="TopBar"/> state them
/// under their own names too.
/// </summary>
public static class MainCanvas
{
    public static readonly Vector2 Size = new(800, 1422);

    /// <summary>Canvas units per world unit: the canvas is ten world units wide.</summary>
    public const float PixelsPerUnit = 80f;

    public const float TopBarHeight = 170f;
}
