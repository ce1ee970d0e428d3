using System.Collections;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The actions of a responder: each runs at once, or after its delay as a timed routine of the responder (which
/// ends with it). What sets the actions off is up to the kind of responder.
/// </summary>
public abstract class GenericResponder : Behaviour
{
    /// <summary>Runs one action: at once when its delay is exactly 0, otherwise after the delay.</summary>
    public virtual void DoAction(EventResponse action, EventArgs? args)
    {
        if (action.delay == 0f) DoImmediateAction(action, args);
        else StartCoroutine(DoDelayedAction(action, args));
    }

    /// <summary>Counts the delay down frame by frame and acts in the first frame that finds it run out.</summary>
    public virtual IEnumerator DoDelayedAction(EventResponse action, EventArgs? args)
    {
        var remaining = action.delay;
        while (remaining > 0f)
        {
            remaining -= Time.DeltaTime;
            yield return null;
        }
        DoImmediateAction(action, args);
    }

    public virtual void DoImmediateAction(EventResponse action, EventArgs? args)
    {
        switch (action.responseType)
        {
            case EventResponseType.DEBUG_LOG:
                Scene.Log.Info($"Got event, arguments: {args?.ToString() ?? ""}");
                break;
            case EventResponseType.SEND_MESSSAGE:
                if (TargetObject(action) is { } receiver) receiver.SendMessage(action.message ?? "");
                break;
            case EventResponseType.ACTIVATE_OBJECT:
                TargetObject(action)?.SetActive(true);
                break;
            case EventResponseType.DEACTIVATE_OBJECT:
                TargetObject(action)?.SetActive(false);
                break;
            case EventResponseType.ENABLE_BEHAVIOUR:
                SetEnabled(action.targetComponent, true);
                break;
            case EventResponseType.DISABLE_BEHAVIOUR:
                SetEnabled(action.targetComponent, false);
                break;
            case EventResponseType.PLAY_ANIMATION:
                if (Animator(action) is { } playing) playing.Play(action.message ?? "");
                break;
            case EventResponseType.STOP_ANIMATION:
                Animator(action)?.Stop();
                break;
            case EventResponseType.PLAY_PARTICLES:
                (action.targetComponent as ParticleSystem)?.Play();
                break;
            case EventResponseType.PAUSE_PARTICLES:
                (action.targetComponent as ParticleSystem)?.Pause();
                break;
            case EventResponseType.SWITCH_SPRITE:
                if (action.targetComponent is SpriteRenderer sprite) sprite.Sprite = action.newSprite;
                break;
            case EventResponseType.LOAD_SCENE:
                Scene.LoadScene(action.message ?? "");
                break;
            case EventResponseType.START_EFFECT:
                StartEffect(action);
                break;
        }
    }

    /// <summary>The action's target object; an action without one is a mistake of the scene, logged and skipped.</summary>
    private GameObject? TargetObject(EventResponse action)
    {
        if (action.targetObject == null) Scene.Log.Warning($"The {action.responseType} action of '{Name}' has no target object.");
        return action.targetObject;
    }

    /// <summary>A behaviour, else a renderer, is switched; anything else is left alone.</summary>
    private static void SetEnabled(Component? target, bool enabled)
    {
        switch (target)
        {
            case Behaviour behaviour: behaviour.Enabled = enabled; break;
            case Visual renderer: renderer.Enabled = enabled; break;
        }
    }

    /// <summary>The animator of the action's target object; a target without one is warned about.</summary>
    private SpriteAnimator? Animator(EventResponse action)
    {
        var animator = TargetObject(action)?.GetComponent<SpriteAnimator>();
        if (animator == null && action.targetObject != null)
        {
            Scene.Log.Warning($"Neither an animation nor an animator was found on the target object '{action.targetObject.Name}'.");
        }
        return animator;
    }

    private void StartEffect(EventResponse action)
    {
        if (action.targetComponent is not FX_Base effect)
        {
            Scene.Log.Warning("Trying to play an Effect that isn't derived from FX_Base.");
            return;
        }
        if (action.targetObject != null && !string.IsNullOrEmpty(action.message)) effect.StartEffect(action.targetObject, action.message);
        else effect.StartEffect();
    }
}
