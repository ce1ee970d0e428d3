using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Desktop;

/// <summary>A picture's file in the art cache, found to hold a picture of the right size: where it is, and its levels.</summary>
public readonly record struct CachedPicture(string Name, string Path, int Width, int Height, int Levels)
{
    /// <summary>The length of its pixels, every level's.</summary>
    public int Length => Mipmaps.LengthOf(Width, Height, Levels);
}
