namespace Sproutwerk.Effects;

/// <summary>Moves something of type <typeparamref name="TTarget"/> towards a <typeparamref name="TDestination"/>.</summary>
public interface ITweener<TTarget, TDestination>
{
    void TweenWithTime(TweenMode mode, TTarget target, TDestination destination, float time, Action<TTarget, TDestination>? callback);

    void TweenWithRate(TweenMode mode, TTarget target, TDestination destination, float rate, Action<TTarget, TDestination>? callback);

    bool Active { get; }

    void Stop();
}
