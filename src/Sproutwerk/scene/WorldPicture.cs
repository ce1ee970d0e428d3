using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Pictures of the scenery, placed by where they show on the canvas though they live in the world.</summary>
public static class WorldPicture
{
    /// <summary>A picture that takes no pointer, centred where the canvas position shows it, sized in canvas units.</summary>
    public static SpriteRenderer Place(Scene scene, string name, GameObject parent, SpriteId sprite, Vector2 canvasAt, Vector2 canvasSize)
    {
        var thing = scene.CreateObject(name, parent);
        thing.Transform.Position = new Vector3(scene.Camera.CanvasToWorld(canvasAt), 0f);
        return thing.AddComponent(new SpriteRenderer { Sprite = sprite, Size = canvasSize / MainScene.PixelsPerUnit, RaycastTarget = false });
    }
}
