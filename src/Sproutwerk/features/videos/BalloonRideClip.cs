/*
 * Creates its pictures once in the constructor; after that the base class's Pose sets the caption
 * and calls PosePictures. Each pose is worked out from the seconds alone, with nothing carried
 * over between frames, so any moment can be posed in any order. Heights count downwards from the
 * top of the stage.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The secondary service's clip: the balloon rises through the sky, the bird flies past, and diamonds appear.</summary>
public sealed class BalloonRideClip : VideoClip
{
    /// <summary>
    /// How long one wing picture is held; a full beat takes this times the number of BirdFrames.
    /// </summary>
    private const float WingBeatSeconds = 0.12f;
    private const float BirdCrossingSeconds = 4.5f;

    /// <summary>Where each diamond sparkles, and when it appears.</summary>
    private static readonly (Vector2 At, float From)[] Diamonds =
    [
        (new(140, 520), 1.5f), (new(640, 620), 2.4f), (new(260, 860), 3.3f), (new(560, 960), 4.2f),
        (new(110, 1120), 5.1f), (new(690, 1180), 6.0f), (new(400, 700), 6.9f), (new(330, 1250), 7.8f),
    ];

    private readonly Image balloon;
    private readonly Image bird;
    private readonly Image[] diamonds;

    public BalloonRideClip(Scene scene, GameObject screen)
        : base(scene, screen, "BalloonRideClip", ["Catch the balloon...", "...follow the bird...", "...and collect diamonds!"])
    {
        var centre = new Vector2(0.5f, 0.5f);
        diamonds = new Image[Diamonds.Length];
        for (var i = 0; i < diamonds.Length; i++) diamonds[i] = Picture("ClipDiamond" + i, Sprites.DiaIcon, new Vector2(84, 84), centre);
        bird = Picture("ClipBird", Sprites.BirdWingLevel, new Vector2(170, 130), centre);
        balloon = Picture("ClipBalloon", Sprites.Balloon, new Vector2(220, 330), centre);
    }

    protected override void PosePictures(float seconds)
    {
        // Climbs from 1650, below the 1422-high stage, to -250 at 10 s, wholly above it, swaying
        // 140 units either side of the middle.
        Put(balloon, new Vector2(400f + MathF.Sin(seconds * 1.3f) * 140f, 1650f - seconds * 190f), 1f, MathF.Sin(seconds * 2.6f) * 5f);

        // Runs from 0 to about 1.11 every 5 s; above 1 the bird is hidden for the half-second gap.
        // At 7 s it is 2 / 4.5 = 0.44, so x is about 462.
        var crossing = seconds % (BirdCrossingSeconds + 0.5f) / BirdCrossingSeconds;
        Put(bird, new Vector2(960f - crossing * 1120f, 420f + MathF.Sin(seconds * 4f) * 18f), 1f, 0f, crossing <= 1f ? 1f : 0f);
        bird.Sprite = Sprites.BirdFrames[(int)(seconds / WingBeatSeconds) % Sprites.BirdFrames.Length];

        for (var i = 0; i < diamonds.Length; i++)
        {
            var (at, from) = Diamonds[i];
            var shown = Progress(seconds, from, from + 0.35f);
            // Counted from the diamond's own start, so the pulse begins at exactly 1 and then
            // swings by 8 percent.
            var pulse = 1f + 0.08f * MathF.Sin((seconds - from) * 5f);
            Put(diamonds[i], at, shown * pulse, 0f, shown);
        }
    }
}
