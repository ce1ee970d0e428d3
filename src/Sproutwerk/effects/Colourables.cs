using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>
/// Which components have a colour an effect can change: a mesh renderer (or a kind of it) through its material's
/// colour, a sprite renderer (exactly that kind) and a screen graphic (or a kind of it) through their own.
/// </summary>
public static class Colourables
{
    public static bool CanColor(Component? component) =>
        component is MeshRenderer or Graphic || component?.GetType() == typeof(SpriteRenderer);

    public static bool TryGetColor(Component? component, out Color color)
    {
        switch (component)
        {
            case MeshRenderer mesh: color = mesh.Material.Color; return true;
            case Graphic graphic: color = graphic.Color; return true;
            case SpriteRenderer sprite when sprite.GetType() == typeof(SpriteRenderer): color = sprite.Color; return true;
            default: color = default; return false;
        }
    }

    public static bool TrySetColor(Component? component, Color color)
    {
        switch (component)
        {
            case MeshRenderer mesh: mesh.Material.Color = color; return true;
            case Graphic graphic: graphic.Color = color; return true;
            case SpriteRenderer sprite when sprite.GetType() == typeof(SpriteRenderer): sprite.Color = color; return true;
            default: return false;
        }
    }
}
