namespace Sproutwerk.Effects;

/// <summary>How a tween moves: at once, evenly, or speeding up and slowing down.</summary>
public enum TweenMode
{
    SNAP = 0,
    LINEAR = 1,
    EASE_IN_OUT = 2,
}

/// <summary>Moves something of type <typeparamref name="TTarget"/> towards a <typeparamref name="TDestination"/>.</summary>
public interface ITweener<TTarget, TDestination>
{
    void TweenWithTime(TweenMode mode, TTarget target, TDestination destination, float time, Action<TTarget, TDestination>? callback);

    void TweenWithRate(TweenMode mode, TTarget target, TDestination destination, float rate, Action<TTarget, TDestination>? callback);

    bool Active { get; }

    void Stop();
}
