using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The bird bonus as the scene holds it: a bird for each tap target, so the coin's and the tree's flights never
/// disturb each other, and the tokens they drop. Birds and tokens live in a container scaled down to 0.03, so a
/// flight's local x runs from about 367 at the right edge to about −350 at the left and every drop point (−170 to
/// 169) lies on screen; tokens drop at local height 136, level with the bird, and fall into the clean-up area below
/// the screen.
/// </summary>
public sealed class Bird
{
    public const float ContainerScale = 0.03f;
    public static readonly Vector2 ContainerPosition = new(0f, -0.78f);
    public static readonly Vector3 Parking = new(-14f, 3.5f, 0f);

    /// <summary>How strongly tokens fall: they take about three and a half seconds from the bird to below the screen.</summary>
    public const float TokenGravityScale = 0.27f;

    /// <summary>The bird's animator state: the wing beat it flies with.</summary>
    public const string FlightState = "Fly";

    private readonly Scene scene;
    private readonly VogelBonusManager container;
    private readonly Template token;

    private Bird(Scene scene, VogelBonusManager container, Template token)
    {
        this.scene = scene;
        this.container = container;
        this.token = token;
    }

    public static Bird Build(Scene scene, GameObject world)
    {
        var area = scene.CreateObject("BirdArea", world);
        area.Transform.Position = new Vector3(ContainerPosition, 0f);
        area.Transform.LocalScale = new Vector3(ContainerScale, ContainerScale, 1f);
        var container = area.AddComponent<VogelBonusManager>();
        container.parent = area;

        var cleanUp = scene.CreateObject("CleanUpArea", world);
        cleanUp.Transform.Position = new Vector3(0f, -14f, 0f);
        cleanUp.AddComponent(new TriggerArea2D { Size = new Vector2(40f, 2f) });
        cleanUp.AddComponent<CollisionManager>();

        return new Bird(scene, container, TokenTemplate(PopupTemplates.ValuePopup(Palette.MessagePopup)));
    }

    /// <summary>Gives a tap target a bird of its own, named after the target, with the token pictures, template and container.</summary>
    public void Serve(Clicker clicker)
    {
        clicker.vogelRB = NewBird(clicker.Name + "Bird");
        clicker.vBonusManager = container;
        clicker.bonusDropObject = token;
        clicker.spriteCash = Sprites.CashToken;
        clicker.spriteO2 = Sprites.O2Token;
        clicker.spriteDia = Sprites.DiaToken;
        clicker.vogelStartSound = Sounds.Chirp;
    }

    private GameObject NewBird(string name)
    {
        var bird = scene.CreateObject(name, container.GameObject);
        bird.AddComponent(new SpriteRenderer { Sprite = Sprites.BirdFrames[0], Size = new Vector2(58, 45), RaycastTarget = false });
        bird.AddComponent(new SpriteAnimator { States = { new AnimationState(FlightState, Sprites.BirdFrames, 10f) } });
        bird.Transform.Position = Parking;
        return bird;
    }

    private static Template TokenTemplate(Template popup) => new("BirdToken", scene =>
    {
        var created = scene.CreateObject("BirdToken");
        created.Tag = VogelBonusManager.RemovableTag;
        created.AddComponent(new SpriteRenderer { Sprite = Sprites.CashToken, Size = new Vector2(30, 30) });
        created.AddComponent(new Body2D { GravityScale = TokenGravityScale, Size = new Vector2(30, 30) });
        var manager = created.AddComponent<VogelBonusManager>();
        manager.pfClickPopup = popup;
        created.AddComponent<Button>().Clicked += manager.CollectBonus;
        return created;
    });
}
