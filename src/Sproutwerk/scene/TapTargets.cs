using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The coin and the tree, side by side under the top bar.</summary>
public static class TapTargets
{
    public static void Build(Scene scene, GameObject canvas)
    {
        var coin = Element(scene, "Coin", canvas, new Vector2(0.27f, 0f), new Vector2(0, MainScene.TapTargetsY), new Vector2(300, 300));
        AddPlate(Element(scene, "CoinShadow", coin, new Vector2(0.5f, 1f), new Vector2(0, 6), new Vector2(240, 40)), Palette.Plate, 1f);
        AddPicture(coin, Sprites.Coin, takesPointer: true);

        var tree = Element(scene, "Tree", canvas, new Vector2(0.73f, 0f), new Vector2(0, MainScene.TapTargetsY - 15), new Vector2(330, 380));
        AddPlate(Element(scene, "TreeShadow", tree, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(260, 40)), Palette.Plate, 1f);
        AddPicture(tree, Sprites.Tree, takesPointer: true);
    }
}
