/*
 * Builds the two tappable pictures in the world and their progress bars on the canvas, from one
 * table of setups. For each setup, Build makes the bar first, because AddTarget passes its fill
 * image to the Clicker. A tap then travels from the Button to the Clicker and to a burst of
 * particles. Both targets share the one Bird.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>One tap target as the scene holds it: where it stands in the world, its look, its popups, its bird.</summary>
public sealed record TapTargetSetup(string Name, string ClickName, Vector2 WorldPosition, Vector2 Size, SpriteId Picture, Color PopupColor, Color ProgressColor);

/// <summary>The coin and the tree, side by side under the top bar, each with its progress bar towards the bird.</summary>
public static class TapTargets
{
    /// <summary>
    /// Positions are centres in world units, with y upwards. The coin spans x from -4.175 to -0.425
    /// and the tree from 0.25 to 4.35, so a wider picture soon closes the gap of 0.675 between
    /// them.
    /// </summary>
    public static readonly TapTargetSetup[] Targets =
    [
        new("Coin", Currencies.Cash.ClickName, new Vector2(-2.3f, 0f), new Vector2(3.75f, 3.75f), Sprites.Coin, Palette.CashPopup, Palette.CashProgress),
        new("Tree", Currencies.O2.ClickName, new Vector2(2.3f, 0.2f), new Vector2(4.1f, 4.75f), Sprites.Tree, Palette.O2Popup, Palette.O2Progress),
    ];

    /// <summary>Most tap particles alive at once per target; fewer while the per-tap increment is small.</summary>
    public const int MostParticles = 24;

    /// <summary>
    /// Four taps within the particles' lifetime of 0.55 seconds ask for 24, which is just
    /// MostParticles.
    /// </summary>
    private const int ParticlesPerTap = 6;

    public static void Build(Scene scene, GameObject canvas, GameObject world, Bird bird)
    {
        foreach (var target in Targets)
        {
            var progress = AddProgressBar(scene, canvas, target);
            AddTarget(scene, world, target, progress, bird);
        }
    }

    private static void AddTarget(Scene scene, GameObject world, TapTargetSetup setup, Image progress, Bird bird)
    {
        var shadow = scene.CreateObject(setup.Name + "Shadow", world);
        // At 0.47 of the height, not half, the shadow overlaps the picture's foot: the coin's lies
        // 1.7625 below its centre, while its lower edge is at 1.875.
        shadow.Transform.Position = new Vector3(setup.WorldPosition.X, setup.WorldPosition.Y - setup.Size.Y * 0.47f, 0f);
        shadow.AddComponent(new ShapeRenderer { Size = new Vector2(setup.Size.X * 0.7f, 0.45f), RaycastTarget = false }).Material.Color = Palette.Plate;

        var target = scene.CreateObject(setup.Name, world);
        target.Transform.Position = new Vector3(setup.WorldPosition, 0f);
        target.AddComponent(new SpriteRenderer { Sprite = setup.Picture, Size = setup.Size });
        var particles = target.AddComponent(new ParticleSystem
        {
            Sprite = Sprites.Sparkle,
            Color = setup.PopupColor,
            MinSpeed = 2.5f,
            MaxSpeed = 5f,
            Lifetime = 0.55f,
            StartSize = 0.45f,
            Gravity = new Vector2(0f, -9f),
        });
        // Takes the same click name as the Clicker below, so the particle limit and the taps
        // belong to one currency.
        var particleLimit = target.AddComponent<ClickerUpdateParticleMax>();
        particleLimit.clickName = setup.ClickName;
        particleLimit.max = MostParticles;

        var clicker = target.AddComponent<Clicker>();
        clicker.clickName = setup.ClickName;
        clicker.clicker = target;
        clicker.pfClickPopup = PopupTemplates.ValuePopup(setup.PopupColor);
        clicker.clickSound = Sounds.Tap;
        clicker.progressBarClick = progress;
        bird.Serve(clicker);

        var button = target.AddComponent<Button>();
        // One tap runs both Clicked handlers, while Pressed and Released drive only the clicker's
        // clickIn and clickOut.
        button.Clicked += clicker.Click;
        button.Clicked += () => particles.Emit(ParticlesPerTap);
        button.Pressed += clicker.clickIn;
        button.Released += clicker.clickOut;
    }

    private static Image AddProgressBar(Scene scene, GameObject canvas, TapTargetSetup setup)
    {
        // Converts the middle of the picture's lower edge to canvas units with the camera as it
        // stands now, so the camera must be set up before Build runs.
        var below = scene.Camera.WorldToCanvas(new Vector2(setup.WorldPosition.X, setup.WorldPosition.Y - setup.Size.Y / 2f));
        // Canvas y grows downwards, so adding 28 moves the bar below the picture; being 20 high,
        // it starts 18 under the edge.
        var track = Element(scene, setup.Name + "Progress", canvas, Vector2.Zero, new Vector2(below.X, below.Y + 28f), new Vector2(230, 20));
        AddPlate(track, Palette.ProgressTrack, 1f);
        var fill = Stretched(scene, setup.Name + "ProgressFill", track);
        var image = AddPlate(fill, setup.ProgressColor, 1f);
        // The fill covers the whole track and starts empty; progress shows through FillAmount, not
        // through a change of size.
        image.FillAmount = 0f;
        return image;
    }
}
