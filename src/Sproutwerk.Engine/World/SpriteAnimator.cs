namespace Sproutwerk.Engine;

/// <summary>Plays a loop of pictures on the sprite renderer of its object, a number of frames a second.</summary>
public sealed class SpriteAnimator : Behaviour
{
    private SpriteRenderer? sprite;
    private float clock;

    public SpriteId[] Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 8f;

    protected internal override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected internal override void Update()
    {
        if (sprite == null || Frames.Length == 0 || FramesPerSecond <= 0f) return;
        clock += Time.DeltaTime;
        var frame = (int)(clock * FramesPerSecond) % Frames.Length;
        sprite.Sprite = Frames[frame];
    }
}
