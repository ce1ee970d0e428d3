using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The press effect of the menus' opening buttons: a little smaller while pressed, back to full size on release.</summary>
public static class PressEffect
{
    public static void In(GameObject? button)
    {
        if (button != null) button.Transform.LocalScale = new Vector3(GlobalManager.ScaleInValueSmall);
    }

    public static void Out(GameObject? button)
    {
        if (button != null) button.Transform.LocalScale = Vector3.One;
    }
}
