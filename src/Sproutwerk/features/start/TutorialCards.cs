using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// One card of the tutorial: where it stands, what it says and shows, and where its arrow points (in the tall layout;
/// <see cref="OnItemList"/> when that is in the item panel, which the wide layout puts beside the world).
/// </summary>
public sealed record TutorialCard(string Text, SpriteId Picture, float CentreY, Vector2? ArrowTip, bool ArrowPointsUp, bool OnItemList = false);

/// <summary>
/// The tutorial: cards that show one after another, each with an arrow at the real thing it names, and a "Next"
/// button ("TutorialNext" on every card; only the shown card's is there). The cards leave the game playable around
/// them, so the player can try what a card says; a card itself takes the taps on it. They stand in the dialog layer
/// (above the balloon and the tokens) but are no dialogs: Escape does not skip them.
/// </summary>
public static class TutorialCards
{
    private static readonly Vector2 CardSize = new(620, 230);
    private const float ArrowLength = 96f;

    /// <summary>The cards in order: the coin, the tree, the items, the balloon, the bird, the menu.</summary>
    public static readonly TutorialCard[] Cards =
    [
        new("Tap the coin to earn Cash.\nCash pays for every item.", Sprites.Coin, 930, new Vector2(216, 650), true),
        new("Tap the tree to make O2.\nThe Cash producers run on it.", Sprites.Tree, 930, new Vector2(584, 680), true),
        new("Buy items from this list: tap items\nraise each tap, producers earn\nfor you, even while you are away.", Sprites.PiggyBank, 1200, new Vector2(400, 960), true, OnItemList: true),
        new("Every 50 seconds a balloon\nrises from down here:\ntap it for a bonus!", Sprites.Balloon, 1190, new Vector2(400, 1410), false),
        new("1000 taps fill this bar and send\nthe bird off: catch the tokens\nit drops for a bonus.", Sprites.BirdWingLevel, 930, new Vector2(216, 716), true),
        new("Bonuses, tasks, the shop and\nthe settings wait up here\nin the menu. Have fun!", Sprites.TapBonusIcon, 470, new Vector2(400, 266), true),
    ];

    public static void Build(Scene scene, GameObject dialogLayer, AcceptStartManager manager)
    {
        var tutorial = Stretched(scene, "Tutorial", dialogLayer);
        manager.TutorialPanel = new GameObject[Cards.Length];
        for (var i = 0; i < Cards.Length; i++) manager.TutorialPanel[i] = AddCard(scene, tutorial, i, manager);
    }

    public const string LastCaption = "Let's go!";

    private static GameObject AddCard(Scene scene, GameObject tutorial, int index, AcceptStartManager manager)
    {
        var setup = Cards[index];
        var name = $"TutorialCard{index + 1}";
        var card = Stretched(scene, name, tutorial);
        if (setup.ArrowTip is { } tip) AddArrow(scene, card, name, tip, setup.ArrowPointsUp);

        var plate = UiBuilder.AddCard(scene, name + "Plate", card, Vector2.Zero, new Vector2(400, setup.CentreY), CardSize);
        plate.GetComponent<Image>()!.RaycastTarget = true;
        AddPicture(Element(scene, name + "Picture", plate, new Vector2(0f, 0.5f), new Vector2(80, -12), new Vector2(110, 110)), setup.Picture);
        AddText(Element(scene, name + "Text", plate, new Vector2(0f, 0f), new Vector2(150, 24), new Vector2(450, 120), Vector2.Zero), setup.Text, 27, Palette.CardText, TextAlign.Start);
        AddText(Element(scene, name + "Step", plate, new Vector2(0f, 1f), new Vector2(150, -46), new Vector2(200, 40), new Vector2(0f, 0.5f)), $"{index + 1} of {Cards.Length}", 24, Palette.CardSoft, TextAlign.Start);
        // The last card's button ends the tutorial, and says so.
        var caption = index == Cards.Length - 1 ? LastCaption : "Next";
        var next = AddTextButton(scene, "TutorialNext", plate, new Vector2(1f, 1f), new Vector2(-110, -46), new Vector2(190, 72), caption, Palette.Confirm, 32f);
        next.Clicked += manager.NextStep;

        card.SetActive(false);
        return card;
    }

    /// <summary>Each card's plate and arrow, to be placed for a layout.</summary>
    public static List<TutorialPointer> Pointers(Scene scene)
    {
        var pointers = new List<TutorialPointer>();
        for (var i = 0; i < Cards.Length; i++)
        {
            var name = $"TutorialCard{i + 1}";
            var plate = scene.Find($"DialogLayer/Tutorial/{name}/{name}Plate")!.Transform.Placement!;
            var arrow = scene.Find($"DialogLayer/Tutorial/{name}/{name}Arrow")?.Transform.Placement;
            pointers.Add(new TutorialPointer(Cards[i], plate, arrow, CardSize, ArrowLength));
        }
        return pointers;
    }

    /// <summary>An arrow between the card and the thing it names, its tip at that thing.</summary>
    private static void AddArrow(Scene scene, GameObject card, string name, Vector2 tip, bool pointsUp)
    {
        var centre = tip + new Vector2(0, pointsUp ? ArrowLength / 2f : -ArrowLength / 2f);
        var arrow = AddPicture(Element(scene, name + "Arrow", card, Vector2.Zero, centre, new Vector2(ArrowLength * 0.7f, ArrowLength)), Sprites.TutorialArrow);
        if (!pointsUp) arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }
}
