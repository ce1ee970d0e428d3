using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Desktop;

/// <summary>
/// A picture's file in the art cache, found to hold a picture of the right size: where it is, its size and levels,
/// and its pixels per canvas unit.
/// </summary>
public readonly record struct CachedPicture(string Name, string Path, int Width, int Height, int Levels, float PixelsPerUnit);
