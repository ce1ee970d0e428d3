using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The sky over the coin and the tree: clouds that drift across it, and the night sky of the offline items, the
/// moon ("Moon", shown once "CashOff" is owned) and the stars ("Stars", once "O2_Off" is). Canvas positions below
/// are where things stand on the screen; the sky lives in the world, behind the tap targets.
/// </summary>
public static class Sky
{
    /// <summary>Where a cloud starts (centre), how wide it is, and how fast it drifts (canvas units a second).</summary>
    private static readonly (Vector2 At, float Width, float Speed)[] Clouds =
    [
        (new(330f, 262f), 200f, 7f),
        (new(620f, 226f), 140f, 5f),
        (new(780f, 470f), 120f, 9f),
    ];

    /// <summary>The cloud picture's proportions.</summary>
    private static readonly Vector2 CloudShape = new(212f, 126f);

    private static readonly (Vector2 At, float Size) MoonPlace = (new(100f, 322f), 110f);

    private static readonly (Vector2 At, float Size)[] StarPlaces =
    [
        (new(214f, 292f), 30f), (new(318f, 342f), 22f), (new(404f, 286f), 26f), (new(512f, 304f), 20f), (new(770f, 392f), 24f),
    ];

    public static void Build(Scene scene, GameObject sky)
    {
        var moon = WorldPicture.Place(scene, "Moon", sky, Sprites.Moon, MoonPlace.At, new Vector2(MoonPlace.Size));
        moon.GameObject.SetActive(false);
        var stars = scene.CreateObject("Stars", sky);
        stars.SetActive(false);
        // The stars come out one after another.
        List<EventResponse> starsEnter = [Entrance.Show(stars)];
        for (var i = 0; i < StarPlaces.Length; i++)
        {
            var star = WorldPicture.Place(scene, $"Star{i + 1}", stars, Sprites.Star, StarPlaces[i].At, new Vector2(StarPlaces[i].Size));
            starsEnter.AddRange(Entrance.FadeIn(star, 0.6f, i * 0.18f));
        }

        for (var i = 0; i < Clouds.Length; i++) AddCloud(scene, sky, i + 1, Clouds[i]);

        Reveal.When(scene, "Moon", sky, Offline(scene, ItemTable.CashLine), nameof(ShowObjectUpgrade), 1,
            [Entrance.Show(moon.GameObject), .. Entrance.FadeIn(moon, 1.2f), .. Entrance.Rise(moon.GameObject, 0.35f, 0.5f)]);
        Reveal.When(scene, "Stars", sky, Offline(scene, ItemTable.O2Line), nameof(ShowObjectUpgrade), 1, starsEnter);
    }

    /// <summary>The row of a line's offline item, whose buys the night sky answers.</summary>
    private static GameObject Offline(Scene scene, string line) =>
        scene.Find(ItemTable.OfflineItem(ItemTable.LineNamed(line)!).Name) ?? throw new InvalidOperationException($"The scene has no offline item of the {line} line.");

    private static void AddCloud(Scene scene, GameObject sky, int number, (Vector2 At, float Width, float Speed) cloud)
    {
        var size = new Vector2(cloud.Width, cloud.Width * CloudShape.Y / CloudShape.X);
        var picture = WorldPicture.Place(scene, $"Cloud{number}", sky, Sprites.Cloud, cloud.At, size);
        var offScreen = (MainScene.CanvasSize.X + cloud.Width) / 2f / MainScene.PixelsPerUnit + 0.25f;
        var drift = picture.GameObject.AddComponent<Drift>();
        drift.fromX = scene.Camera.Position.X - offScreen;
        drift.toX = scene.Camera.Position.X + offScreen;
        drift.speed = cloud.Speed / MainScene.PixelsPerUnit;
    }
}
