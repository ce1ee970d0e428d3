using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>The balloon: a tappable picture on the canvas, moved by the balloon manager from the bottom upwards.</summary>
public static class Balloon
{
    public static void Build(Scene scene, GameObject canvas, GameObject popups)
    {
        var balloon = Element(scene, "Balloon", canvas, new Vector2(0f, 1f), Vector2.Zero, new Vector2(110, 165), new Vector2(0.5f, 0f));
        AddPicture(balloon, Sprites.Balloon, takesPointer: true);

        var manager = scene.CreateObject("BalloonManager").AddComponent<BalloonManager>();
        manager.realBalloon = balloon;
        manager.clickSound = Sounds.Pop;
        manager.pfClickPopup = PopupTemplates.ValuePopup(Palette.MessagePopup);
        manager.parent = popups;
        balloon.AddComponent<Button>().Clicked += manager.BalloonShooted;
    }
}
