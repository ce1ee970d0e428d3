using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>The base of the scene's effects: started when created (if asked) or through <see cref="StartEffect()"/>.</summary>
public abstract class FX_Base : Behaviour
{
    public bool playOnCreate;

    protected override void Awake()
    {
        if (playOnCreate) DoEffect();
    }

    public virtual void StartEffect() => DoEffect();

    public virtual void StartEffect(GameObject callbackObject, string function) =>
        Scene.Log.Error("This effect doesn't support call backs");

    public abstract void DoEffect();

    /// <summary>The behaviour of a type on this effect's own object, added when there is none.</summary>
    protected T OwnOrNew<T>() where T : Behaviour, new() => GetComponent<T>() ?? GameObject.AddComponent<T>();
}
