/*
 * Starts a coroutine that turns the transform a little each frame, its rates scaled by an easing
 * factor, until the time has passed. TweenWithTime stores the request in fields, which the
 * coroutine reads while it runs. Active blocks a second request until the spin ends or Stop is
 * called.
 */
using System.Collections;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>
/// Spins a transform about its own axes at rates (degrees per second) for a time, eased in from standstill or at
/// constant rates. It refuses a new spin while one runs.
/// </summary>
public class RotationBySpeedTweener : Behaviour, ITweener<Transform, Vector3>
{
    public Vector3 destination;
    public float speed;
    public float time;
    public Transform? target;
    public Vector3 rotationRates;
    public Action<Transform, Vector3>? callback;
    public Func<float, float>? easingFunction;

    public bool Active { get; private set; }

    public void TweenWithTime(TweenMode mode, Transform target, Vector3 rotationRates, float time, Action<Transform, Vector3>? callback)
    {
        if (Active)
        {
            Scene.Log.Warning("You should stop the active tween before starting a new one");
            return;
        }
        this.time = time;
        this.target = target;
        this.rotationRates = rotationRates;
        this.callback = callback;
        if (mode == TweenMode.SNAP)
        {
            Scene.Log.Warning("RotationBySpeedTweener doesn't support TweenMode.SNAP");
            return;
        }
        // With reduced motion a spin stands still where it is.
        if (GameRun.Of(Scene).Shared<MotionChoice>().Reduced) return;
        easingFunction = Easing.For(mode, easingFunction, Scene.Log);
        if (easingFunction == null) return;
        StartCoroutine(DoEasedTween());
    }

    public void TweenWithRate(TweenMode mode, Transform target, Vector3 destination, float rate, Action<Transform, Vector3>? callback) =>
        Scene.Log.Warning("You can't tween with rate on the RotationBySpeedTweener. Use tween with time and set the rates in the rotationRates field.");

    public void Stop()
    {
        // Stopping the coroutine skips its own ending, so Active is cleared here; the callback is
        // not called and the transform keeps the angle it has reached.
        StopAllCoroutines();
        Active = false;
    }

    private IEnumerator DoEasedTween()
    {
        var spinning = target!;
        Active = true;
        var elapsed = 0f;
        while (elapsed < time)
        {
            var dt = Time.DeltaTime;
            // The first pass has no elapsed time and would divide zero by zero, so turning begins
            // a frame later.
            if (elapsed != 0f)
            {
                var progress = elapsed / time;
                // With an eased value of 0.16 at progress 0.25 the factor is 0.64, so 90 degrees a
                // second turns at 57.6.
                var factor = easingFunction!(progress) / progress;
                spinning.Rotate(rotationRates * factor * dt);
            }
            elapsed += dt;
            yield return null;
        }
        Active = false;
        callback?.Invoke(spinning, destination);
    }
}
