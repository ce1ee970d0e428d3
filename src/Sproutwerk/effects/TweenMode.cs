namespace Sproutwerk.Effects;

/// <summary>How a tween moves: at once, evenly, or speeding up and slowing down.</summary>
public enum TweenMode
{
    SNAP = 0,
    LINEAR = 1,
    EASE_IN_OUT = 2,
}
