using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The meadow grows with the player: each line's producers, their levels counted together, add a thing to the
/// ground at every milestone (coin piles, money bags and yellow flowers round the coin for the Cash line; sprouts,
/// flowers and bushes round the tree for the O2 line), each with a small entrance, and a returning player finds
/// them all in place. The things are named by line and milestone ("CashMeadow1", "O2Meadow25"); each line's
/// count is "CashMeadow" and "O2Meadow".
/// </summary>
public static class Meadow
{
    /// <summary>A kind of thing on the meadow: its picture and its size in canvas units, in the picture's proportions.</summary>
    private sealed record Kind(SpriteId Sprite, Vector2 Size);

    /// <summary>One thing of a line, planted at a milestone.</summary>
    private sealed record Planting(string Line, long Milestone, Kind Kind, Vector2 Foot);

    private static readonly Kind Coins = new(Sprites.MeadowCoins, new(46f, 36f));
    private static readonly Kind CoinHeap = new(Sprites.MeadowCoinHeap, new(80f, 54f));
    private static readonly Kind MoneyBag = new(Sprites.MeadowMoneyBag, new(50f, 55f));
    private static readonly Kind YellowFlower = new(Sprites.MeadowFlowerYellow, new(40f, 64f));
    private static readonly Kind PinkFlower = new(Sprites.MeadowFlowerPink, new(40f, 64f));
    private static readonly Kind BlueFlower = new(Sprites.MeadowFlowerBlue, new(40f, 64f));
    private static readonly Kind Sprout = new(Sprites.MeadowSprout, new(40f, 45f));
    private static readonly Kind Bush = new(Sprites.MeadowBush, new(84f, 59f));

    /// <summary>
    /// One row per milestone: the lines' producer levels, counted together, at which each line plants a thing, and
    /// what it plants where (the thing's foot on the canvas): the Cash line round the coin, the O2 line round the tree.
    /// </summary>
    private static readonly (long Milestone, Kind Cash, Vector2 CashFoot, Kind O2, Vector2 O2Foot)[] Rows =
    [
        (1, Coins, new(334f, 694f), Sprout, new(462f, 702f)),
        (10, YellowFlower, new(30f, 702f), PinkFlower, new(656f, 706f)),
        (25, CoinHeap, new(380f, 738f), Bush, new(712f, 704f)),
        (60, MoneyBag, new(86f, 690f), BlueFlower, new(516f, 704f)),
        (150, YellowFlower, new(410f, 662f), Sprout, new(774f, 700f)),
        (300, Coins, new(74f, 738f), PinkFlower, new(442f, 738f)),
        (600, CoinHeap, new(24f, 652f), Bush, new(488f, 662f)),
        (1000, MoneyBag, new(354f, 652f), BlueFlower, new(784f, 652f)),
    ];

    /// <summary>The milestones, lowest first.</summary>
    public static readonly long[] Milestones = [.. Rows.Select(row => row.Milestone)];

    private static readonly Color SparkleColour = Color.FromBytes(255, 246, 200);

    public static void Build(Scene scene, GameObject meadow)
    {
        var planted = Rows.SelectMany(row => new[] { new Planting(ItemTable.CashLine, row.Milestone, row.Cash, row.CashFoot), new Planting(ItemTable.O2Line, row.Milestone, row.O2, row.O2Foot) });
        // Nearer things (lower on the screen) are drawn over farther ones.
        var pictures = planted.OrderBy(thing => thing.Foot.Y).ToDictionary(
            thing => (thing.Line, thing.Milestone),
            thing => Plant(scene, meadow, ThingName(thing.Line, thing.Milestone), thing.Kind, thing.Foot));

        foreach (var line in new[] { ItemTable.CashLine, ItemTable.O2Line })
        {
            var levels = scene.CreateObject(line + "Meadow", meadow).AddComponent<LineLevels>();
            levels.lineName = line;
            levels.producers.AddRange(ItemTable.Producers(line).Select(producer => scene.Find(producer.Name)!.GetComponent<BaseUpgrade>()!));
            foreach (var milestone in Milestones)
            {
                var picture = pictures[(line, milestone)];
                var thing = picture.GameObject;
                Reveal.When(scene, thing.Name, levels.GameObject, levels.GameObject, nameof(LineLevels), milestone,
                    [Entrance.Show(thing), .. Entrance.FadeIn(picture, 0.5f), .. Entrance.Rise(thing, 0.3f, 0.9f), Entrance.Sparkle(thing, SparkleColour)]);
            }
        }
    }

    public static string ThingName(string line, long milestone) => $"{line}Meadow{milestone}";

    private static SpriteRenderer Plant(Scene scene, GameObject meadow, string name, Kind kind, Vector2 foot)
    {
        var picture = WorldPicture.Place(scene, name, meadow, kind.Sprite, foot - new Vector2(0f, kind.Size.Y / 2f), kind.Size);
        picture.GameObject.SetActive(false);
        return picture;
    }
}
