namespace Sproutwerk.Engine;

/// <summary>One named loop of an animator: its pictures and how many of them a second.</summary>
public sealed record AnimationState(string Name, SpriteId[] Frames, float FramesPerSecond);
