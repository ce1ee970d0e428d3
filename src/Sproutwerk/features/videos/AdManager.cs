using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The tap bonus: a menu button, shown while a video is ready and no bonus or pause runs, opens a dialog that offers
/// four times the tap amount for five minutes for a watched video. While the bonus runs a countdown shows near the
/// top bar; when it has run out the button stays away for another five minutes. The time left is in the save, so a
/// bonus running at quit goes on at the next start; it only counts down while the game runs.
///
/// The four states: waiting (no video; button hidden), offered (button shown), running (countdown shown, button
/// hidden) and pausing (button hidden until the pause is over).
/// </summary>
public class AdManager : Persistable
{
    public const float BonusSeconds = 300f;
    public const float PauseSeconds = 300f;

    public Dialog? adBonusPanel;
    public GameObject? btnAdBonus;
    public readonly RewardedVideoFlow video;
    public TextLabel? timer;
    public GameObject? borderVomTimer;

    /// <summary>Seconds before the button may show again; 0 at every start, not saved.</summary>
    public float timerForNextBonus;

    /// <summary>The whole seconds the countdown shows, so its text is made only when they change.</summary>
    private int shownSeconds = -1;

    public AdManager() => video = new RewardedVideoFlow(AdvertSettings.AdBonusUnit, VideoServiceOrder.PrimaryFirst, notReadyMessage: null, GetVideoReward, logsReadiness: true);

    /// <summary>The whole number as text, two digits at least: 5 is "05", 12 is "12".</summary>
    public static string MinSekZweistelligMachen(int minOderSek)
    {
        var text = minOderSek.ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? "0" + text : text;
    }

    protected override void Start()
    {
        video.Start(Run);
        KeepSavedTimeInRange();
    }

    public virtual void ShowAdBonusPanel() => adBonusPanel?.Open();

    public virtual void ShowVideoAd() => video.ShowVideoAd();

    public virtual void CloseAdBonusPanel() => adBonusPanel?.Close();

    public void clickIn() => PressEffect.In(btnAdBonus);

    public void clickOut() => PressEffect.Out(btnAdBonus);

    public void GetVideoReward()
    {
        var sav = Run.Record;
        sav.bon4TapBonus5Min = true;
        sav.bonRestzeit = BonusSeconds;
        borderVomTimer?.SetActive(true);
        btnAdBonus?.SetActive(false);
        CloseAdBonusPanel();
    }

    protected override void Update()
    {
        var sav = Run.Record;
        var loaded = video.IsVideoLoaded;
        if (!loaded) btnAdBonus?.SetActive(false);
        if (btnAdBonus is { ActiveSelf: false } && loaded && sav.bonRestzeit == 0f && timerForNextBonus == 0f) btnAdBonus.SetActive(true);

        var dt = Time.DeltaTime;
        if (timerForNextBonus > 0f) timerForNextBonus -= dt;
        else if (timerForNextBonus < 0f) timerForNextBonus = 0f;

        if (sav.bonRestzeit > 0f)
        {
            borderVomTimer?.SetActive(true);
            sav.bonRestzeit -= dt;
            ShowTimeLeft(Math.Max(0, (int)sav.bonRestzeit));
            return;
        }
        if (sav.bonRestzeit < 0f)
        {
            sav.bon4TapBonus5Min = false;
            sav.bonRestzeit = 0f;
            borderVomTimer?.SetActive(false);
            timerForNextBonus = PauseSeconds;
        }
    }

    private void ShowTimeLeft(int seconds)
    {
        if (seconds == shownSeconds || timer == null) return;
        shownSeconds = seconds;
        timer.Text = MinSekZweistelligMachen(seconds / 60) + ":" + MinSekZweistelligMachen(seconds % 60);
    }

    /// <summary>
    /// A bonus never has more than its five minutes left. A hand-made save with more, or with no number at all,
    /// would hold the bonus (or the button) for ever; it is brought back into range.
    /// </summary>
    private void KeepSavedTimeInRange()
    {
        var sav = Run.Record;
        if (sav.bonRestzeit <= BonusSeconds) return;
        var kept = float.IsNaN(sav.bonRestzeit) ? 0f : BonusSeconds;
        Scene.Log.Warning($"The saved tap bonus had {sav.bonRestzeit.ToString(CultureInfo.InvariantCulture)} s left; it goes on with {kept.ToString(CultureInfo.InvariantCulture)} s.");
        sav.bonRestzeit = kept;
    }
}
