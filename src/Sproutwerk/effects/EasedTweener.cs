using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>
/// The common course of a tween that replaces a running one: a new tween (or <see cref="Stop"/>) ends the running
/// one without its callback; SNAP jumps to the destination and calls back at once, and so does a tween that moves
/// while the player asked for reduced motion; otherwise the routine blends from the value at its first step to the
/// destination over the time, then sets the destination exactly and calls back.
/// </summary>
public abstract class EasedTweener<TTarget, TDestination> : Behaviour, ITweener<TTarget, TDestination>
    where TTarget : class
{
    public float speed;
    public float time;
    public TTarget? target;
    public Action<TTarget, TDestination>? callback;
    public Func<float, float>? easingFunction;

    public bool Active { get; protected set; }

    protected abstract TDestination Destination { get; set; }

    public void Stop()
    {
        StopAllCoroutines();
        Active = false;
    }

    public virtual void TweenWithTime(TweenMode mode, TTarget target, TDestination destination, float time, Action<TTarget, TDestination>? callback)
    {
        if (!Prepare(mode, target, destination, callback)) return;
        this.time = time;
        StartCoroutine(DoEasedTween());
    }

    public virtual void TweenWithRate(TweenMode mode, TTarget target, TDestination destination, float rate, Action<TTarget, TDestination>? callback)
    {
        if (!Prepare(mode, target, destination, callback)) return;
        speed = rate;
        time = Distance(target, destination) / rate;
        StartCoroutine(DoEasedTween());
    }

    /// <summary>Remembers where the target starts.</summary>
    protected abstract void CaptureStart(TTarget target);

    /// <summary>Puts the target at the blend (0 start, 1 destination) between its start and the destination.</summary>
    protected abstract void Blend(TTarget target, float blend);

    /// <summary>Puts the target exactly at a value.</summary>
    protected abstract void Apply(TTarget target, TDestination value);

    /// <summary>Whether the tween moves something on the screen: with reduced motion such a tween lands at once.</summary>
    protected virtual bool Moves => false;

    /// <summary>How far the target is from a destination, in the units the rate is given in.</summary>
    protected virtual float Distance(TTarget target, TDestination destination) => 0f;

    /// <summary>Ends the running tween and takes the new one; false when it finished at once (SNAP) or cannot run.</summary>
    private bool Prepare(TweenMode mode, TTarget target, TDestination destination, Action<TTarget, TDestination>? callback)
    {
        if (Active) Stop();
        this.target = target;
        this.callback = callback;
        Destination = destination;
        if (mode == TweenMode.SNAP || (Moves && GameRun.Of(Scene).Shared<MotionChoice>().Reduced))
        {
            Apply(target, destination);
            callback?.Invoke(target, destination);
            return false;
        }
        easingFunction = Easing.For(mode, easingFunction, Scene.Log);
        return easingFunction != null;
    }

    private IEnumerator DoEasedTween()
    {
        var moving = target!;
        Active = true;
        var elapsed = 0f;
        CaptureStart(moving);
        while (elapsed < time)
        {
            Blend(moving, Math.Clamp(easingFunction!(elapsed / time), 0f, 1f));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        var destination = Destination;
        Apply(moving, destination);
        Active = false;
        callback?.Invoke(moving, destination);
    }
}
