namespace Sproutwerk.Engine;

/// <summary>
/// Plays loops of pictures on the sprite renderer of its object. It has named states, each a loop of its own; it
/// plays the first from the start, and <see cref="Play"/> switches to another.
/// </summary>
public sealed class SpriteAnimator : Behaviour
{
    private SpriteRenderer? sprite;
    private AnimationState? current;
    private float clock;

    public List<AnimationState> States { get; } = new();

    /// <summary>The state being played; none before the animator wakes, or when it has no states.</summary>
    public string? CurrentState => current?.Name;

    /// <summary>False once stopped: the picture stays on the frame it showed.</summary>
    public bool IsPlaying { get; private set; } = true;

    protected internal override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        current ??= States.Count > 0 ? States[0] : null;
    }

    /// <summary>Plays the state of this name from its first frame; an unknown name is logged and changes nothing.</summary>
    public void Play(string state)
    {
        var found = States.Find(s => s.Name == state);
        if (found == null)
        {
            Scene.Log.Warning($"The animator on '{Name}' has no state \"{state}\".");
            return;
        }
        current = found;
        clock = 0f;
        IsPlaying = true;
        ShowFrame();
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        clock += Time.DeltaTime;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (sprite == null || current is not { Frames.Length: > 0, FramesPerSecond: > 0f } state) return;
        sprite.Sprite = state.Frames[(int)(clock * state.FramesPerSecond) % state.Frames.Length];
    }
}
