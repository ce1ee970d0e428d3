using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>The size of an area things are laid out on and drawn in: wider and higher than nothing, and finite.</summary>
internal static class AreaSize
{
    public static Vector2 Checked(Vector2 size, string name)
    {
        if (!(size.X > 0f && size.Y > 0f && float.IsFinite(size.X) && float.IsFinite(size.Y)))
            throw new ArgumentOutOfRangeException(name, size, "A size must be wider and higher than nothing, and finite.");
        return size;
    }
}
