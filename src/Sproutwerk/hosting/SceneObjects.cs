using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Finding objects of the scene by name, as scripts and tests name them, and where to point at them.</summary>
public static class SceneObjects
{
    /// <summary>The one active object with a name, or at a path "Parent/Child"; none with the reason otherwise.</summary>
    public static GameObject? Find(Scene scene, string nameOrPath, out string problem)
    {
        problem = "";
        if (!nameOrPath.Contains('/'))
        {
            if (scene.FindOnlyActive(nameOrPath, out var active) is { } only) return only;
            problem = active == 0
                ? $"no active object is called '{nameOrPath}'"
                : $"{active} objects are called '{nameOrPath}'; name it by its path 'Parent/{nameOrPath}'";
            return null;
        }
        var found = scene.Find(nameOrPath);
        if (found is { ActiveInHierarchy: true }) return found;
        problem = $"no active object at '{nameOrPath}'";
        return null;
    }

    /// <summary>
    /// Where a pointer inside the window reaches the object (see <see cref="PlaceOnScreen"/>); none, with the reason,
    /// when that place lies outside the window (the balloon waiting above the screen, a token fallen below it).
    /// </summary>
    public static Vector2? PlaceInWindow(GameObject target, out string problem)
    {
        var at = PlaceOnScreen(target);
        var window = target.Scene.Camera.CanvasSize;
        problem = "";
        if (at.X >= 0f && at.Y >= 0f && at.X < window.X && at.Y < window.Y) return at;
        problem = $"'{target.Name}' is outside the window, where no pointer reaches it";
        return null;
    }

    /// <summary>On the canvas: the centre of the object's pointer-taking visual, else of any visual, else of its placed rectangle, else its position.</summary>
    public static Vector2 PlaceOnScreen(GameObject target)
    {
        Visual? anyGraphic = null;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Visual graphic) continue;
            if (graphic.RaycastTarget) return graphic.CanvasRect.Center;
            anyGraphic ??= graphic;
        }
        if (anyGraphic != null) return anyGraphic.CanvasRect.Center;
        if (target.Transform.Placement is { } placement) return placement.Rect.Center;
        var at = target.Transform.Position;
        var point = new Vector2(at.X, at.Y);
        return target.IsOnCanvas ? point : target.Scene.Camera.WorldToCanvas(point);
    }
}
