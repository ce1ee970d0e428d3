namespace Sproutwerk;

/// <summary>
/// Where the game's own clips play: the scene's video layer, full-window above everything, in game time. Its
/// callbacks come on the main loop, from the layer's frame step.
/// </summary>
public interface IVideoScreen
{
    /// <summary>A clip is playing; nothing else can be shown until it has ended.</summary>
    bool IsPlaying { get; }

    /// <summary>Gets a clip ready to play, which takes about a second of game time, then calls <paramref name="ready"/>.</summary>
    void Prepare(HouseClip clip, Action ready);

    /// <summary>Plays a clip; <paramref name="ended"/> says whether the player watched it to the end (false: closed early).</summary>
    void Play(HouseClip clip, Action<bool> ended);
}
