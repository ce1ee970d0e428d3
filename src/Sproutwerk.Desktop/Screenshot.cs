using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The picture --screenshot asks for: the scene drawn into the window as it stands, written as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Draws the scene once and writes what the window shows; a file that cannot be written is logged, not thrown.</summary>
    public static void Take(SceneRenderer renderer, Scene scene, Letterbox viewport, string path, ILog log)
    {
        Raylib.BeginDrawing();
        renderer.Update(scene, viewport);
        renderer.Present();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            if (Raylib.ExportImage(image, path)) log.Info($"Screenshot written to {path}");
            else log.Error($"Could not write the screenshot to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the screenshot to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
