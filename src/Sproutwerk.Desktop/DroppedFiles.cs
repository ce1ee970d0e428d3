using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>The files dropped on the window since the last frame.</summary>
public static class DroppedFiles
{
    public static string[] Take() => Raylib.IsFileDropped() ? Raylib.GetDroppedFiles() : [];
}
