namespace Sproutwerk;

/// <summary>The game's own video clips, which the desktop's video services play in place of advertising.</summary>
public enum HouseClip
{
    /// <summary>The primary service's clip: a sprout grows into the tree, and coins rain down.</summary>
    GrowingTree,

    /// <summary>The secondary service's clip: the balloon rises through the sky past the bird, with diamonds.</summary>
    BalloonRide,
}
