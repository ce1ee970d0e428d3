using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The press feedback of a menu's opening button: it shrinks a little while pressed and springs back on release.</summary>
public static class PressEffect
{
    public static void Bind(Button button, float pressedScale = GlobalManager.ScaleInValueSmall)
    {
        var transform = button.Transform;
        button.Pressed += () => transform.LocalScale = new Vector3(pressedScale, pressedScale, 1f);
        button.Released += () => transform.LocalScale = Vector3.One;
    }
}
