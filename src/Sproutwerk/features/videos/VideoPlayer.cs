using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The video screen: plays the game's own clips over the whole window, above everything, with the seconds left to
/// the reward, a bar of how far the clip has got and a close button. It plays in game time, so a headless run plays
/// clips too, and a clip waits while the game is in the background. It registers with the host's video services
/// when it is created, before any video owner starts. Escape closes a playing clip as its close button does; the
/// dialogs under it take no Escape meanwhile.
/// </summary>
public class VideoPlayer : Behaviour, IVideoScreen
{
    /// <summary>How long getting a clip ready takes.</summary>
    public const float PrepareSeconds = 1f;

    private static readonly string[] SecondsLeftTexts = MakeSecondsLeftTexts();

    /// <summary>The full-window panel a clip plays on; shown only while one plays.</summary>
    public GameObject? screen;
    public TextLabel? secondsLeft;
    public Image? progressBar;

    /// <summary>The dialogs under the screen, kept from Escape while a clip plays over them.</summary>
    public DialogLayer? dialogs;
    public readonly Dictionary<HouseClip, VideoClip> clips = new();

    private VideoClip? playing;
    private Action<bool>? ended;
    private float elapsed;

    public bool IsPlaying => playing != null;

    protected override void Awake()
    {
        screen?.SetActive(false);
        GameRun.Of(Scene).AttachVideoScreen(this);
    }

    protected override void OnEnable() => Scene.Keyboard.UnhandledKey += CloseOnEscape;

    protected override void OnDisable() => Scene.Keyboard.UnhandledKey -= CloseOnEscape;

    public void Prepare(HouseClip clip, Action ready) => StartCoroutine(Preparing(ready));

    public void Play(HouseClip clip, Action<bool> whenEnded)
    {
        if (playing != null || screen == null || !clips.TryGetValue(clip, out var chosen))
        {
            Scene.Log.Warning($"The video screen cannot play the clip {clip} now.");
            whenEnded(false);
            return;
        }
        playing = chosen;
        ended = whenEnded;
        elapsed = 0f;
        chosen.Root.SetActive(true);
        screen.SetActive(true);
        if (dialogs != null) dialogs.Enabled = false;
        ShowProgress();
    }

    /// <summary>The close button: the clip ends early, unwatched.</summary>
    public void Close()
    {
        if (playing != null) End(watched: false);
    }

    protected override void Update()
    {
        if (playing == null) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= VideoClip.Length)
        {
            End(watched: true);
            return;
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        playing!.Pose(elapsed);
        if (secondsLeft != null) secondsLeft.Text = SecondsLeftTexts[(int)MathF.Ceiling(VideoClip.Length - elapsed)];
        if (progressBar != null) progressBar.FillAmount = elapsed / VideoClip.Length;
    }

    private void End(bool watched)
    {
        playing!.Root.SetActive(false);
        screen?.SetActive(false);
        if (dialogs != null) dialogs.Enabled = true;
        var whenEnded = ended!;
        playing = null;
        ended = null;
        whenEnded(watched);
    }

    private void CloseOnEscape(KeyInput input)
    {
        if (input.Key == Key.Escape) Close();
    }

    private static IEnumerator Preparing(Action ready)
    {
        yield return new WaitForSeconds(PrepareSeconds);
        ready();
    }

    /// <summary>"Reward in N s" for every whole second a clip can have left, made once.</summary>
    private static string[] MakeSecondsLeftTexts()
    {
        var texts = new string[(int)MathF.Ceiling(VideoClip.Length) + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = $"Reward in {i} s";
        return texts;
    }
}
