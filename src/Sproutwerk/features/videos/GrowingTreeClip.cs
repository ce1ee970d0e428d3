/*
 * Tells its story by overlapping time windows: the sprout grows until 2.5 s, fades into the tree
 * from 2.8 s, and coins start falling at 5 s while the tree is still growing until 6 s. The
 * constructor builds the pictures, and the base class's Pose has PosePictures place them from the
 * seconds alone, so no state passes between frames.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The primary service's clip: a sprout in its pot grows into the tree, and then coins rain down past it.</summary>
public sealed class GrowingTreeClip : VideoClip
{
    private const float GroundY = 1120f;
    private const float CoinsFrom = 5f;
    private const float CoinSize = 96f;

    /// <summary>Each coin's place across the window, its delay after the rain starts, its falling speed and its spin.</summary>
    private static readonly (float X, float Delay, float Speed, float Spin)[] Rain =
    [
        (90, 0.0f, 520, 160), (650, 0.3f, 470, -120), (300, 0.6f, 560, 200), (520, 0.8f, 430, -180),
        (180, 1.1f, 500, 140), (720, 1.3f, 540, -150), (420, 1.6f, 480, 190), (60, 1.9f, 450, -170),
        (600, 2.1f, 530, 130), (250, 2.4f, 470, -200), (700, 2.6f, 500, 150), (360, 2.9f, 560, -140),
    ];

    private readonly Image sprout;
    private readonly Image tree;
    /// <summary>
    /// Matches Rain index by index; a new row there adds a coin here.
    /// </summary>
    private readonly Image[] coins;

    public GrowingTreeClip(Scene scene, GameObject screen)
        : base(scene, screen, "GrowingTreeClip", ["Plant a little sprout...", "...grow it into a tree...", "...and watch the coins roll in!"])
    {
        // Pivoting at the foot keeps the plants on the ground while they scale and sway.
        var bottomCentre = new Vector2(0.5f, 1f);
        tree = Picture("ClipTree", Sprites.Tree, new Vector2(560, 650), bottomCentre);
        sprout = Picture("ClipSprout", Sprites.Seedling, new Vector2(300, 300), bottomCentre);
        coins = new Image[Rain.Length];
        for (var i = 0; i < coins.Length; i++) coins[i] = Picture("ClipCoin" + i, Sprites.Coin, new Vector2(CoinSize, CoinSize), new Vector2(0.5f, 0.5f));
    }

    protected override void PosePictures(float seconds)
    {
        var ground = new Vector2(400f, GroundY);
        var sproutGrowth = Progress(seconds, 0f, 2.5f);
        var treeGrowth = Progress(seconds, 2.8f, 6f);
        // Grows from 0.5 to 1.1 times its size, and is gone at 3.6 s, after the tree is fully
        // opaque at 3.4 s, so the pot is never empty.
        Put(sprout, ground, 0.5f + 0.6f * sproutGrowth, MathF.Sin(seconds * 3f) * 4f, 1f - Progress(seconds, 2.8f, 3.6f));
        // The sway is multiplied by the growth, so the tree starts upright and swings up to 2
        // degrees when full-grown.
        Put(tree, ground, 0.15f + 0.85f * treeGrowth, MathF.Sin(seconds * 1.7f) * 2f * treeGrowth, Progress(seconds, 2.8f, 3.4f));
        for (var i = 0; i < coins.Length; i++)
        {
            var (x, delay, speed, spin) = Rain[i];
            // Stays 0 until this coin's turn, which keeps it hidden above the stage. The third
            // coin at 6.6 s has fallen for 1 s: y is -96 + 560 = 464, turned by 200 degrees.
            var falling = MathF.Max(0f, seconds - CoinsFrom - delay);
            Put(coins[i], new Vector2(x, -CoinSize + falling * speed), 1f, falling * spin, falling > 0f ? 1f : 0f);
        }
    }
}
