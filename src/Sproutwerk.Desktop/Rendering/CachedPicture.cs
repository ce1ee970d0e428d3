using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Desktop;

/// <summary>
/// A picture's file in the art cache, found to hold a picture of the right size: where it is, its size and levels,
/// its pixels per canvas unit and the most it is drawn larger than its size.
/// </summary>
public readonly record struct CachedPicture(string Name, string Path, int Width, int Height, int Levels, float PixelsPerUnit, float LargestDrawnScale);
