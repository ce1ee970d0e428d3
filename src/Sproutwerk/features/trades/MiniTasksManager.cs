using System.Globalization;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The trade offers: 15 seconds of play after the start, and after every offer taken, declined or doubled by video,
/// a red dot on the trade button says a new offer waits. The first opening after that draws the offer; closing the
/// dialog keeps it for the next opening. Taking it charges the given amount even when the player holds less (the
/// balance goes into debt) and pays the gained amount, counted; a watched video pays the gain twice and still charges
/// once. Its video asks the secondary service first. Nothing of it is saved: every run starts waiting.
/// </summary>
public class MiniTasksManager : Persistable
{
    public const float SecondsPerOffer = 15f;
    public const string VideoNotReadyText = "Wait a second for the video to load.";

    /// <summary>Offer amounts are written whole below this, and in thousands with "K" from it on.</summary>
    public const long Threshold = 99_000;

    public GameObject? miniTasksDialog;
    public GameObject? miniTasksButton;
    public TextLabel? giveMeValue;
    public TextLabel? youGetValue;
    public Image? giveMeImage;
    public Image? youGetImage;

    /// <summary>The dot on the trade button; its object is also where the waiting message rises.</summary>
    public Image? redDotImage;

    public SpriteId spriteCash;
    public SpriteId spriteO2;
    public SpriteId spriteDia;
    public Template? pfClickPopup;
    public SoundId buySound;

    /// <summary>Seconds of play counted towards the next offer.</summary>
    public float counterForRedDot;

    public bool newTaskAvailable;

    /// <summary>The offer on the table; empty until the first opening after the wait, and again once it is done with.</summary>
    public MiniTaskVO mTask = new();

    /// <summary>The video that doubles the gain; it says on the dialog when no video is ready.</summary>
    public readonly RewardedVideoFlow video;

    public MiniTasksManager() => video = new RewardedVideoFlow(AdvertSettings.BonusUnit, VideoServiceOrder.SecondaryFirst, VideoNotReadyText, GetVideoReward);

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>What opening too early says: the whole seconds still to wait, counted down from 15.</summary>
    public static string WaitingText(float counted) =>
        "Wait " + ((int)SecondsPerOffer - (int)counted).ToString(CultureInfo.InvariantCulture) + " seconds";

    /// <summary>What a trade taken says: what came in for what went out, "+220 Cash for 1 Dia".</summary>
    public static string TradedText(long given, string givenName, long got, string gotName, NumberNotation notation = NumberNotation.Standard) =>
        "+" + GetStringForValue(got, notation) + " " + gotName + " for " + GetStringForValue(given, notation) + " " + givenName;

    protected override void Start()
    {
        video.Start(Run);
        ShowRedDot();
    }

    protected override void Update()
    {
        if (newTaskAvailable) return;
        if (counterForRedDot < SecondsPerOffer) counterForRedDot += Time.DeltaTime;
        if (counterForRedDot < SecondsPerOffer) return;
        ShowRedDot();
        newTaskAvailable = true;
    }

    public void ShowRedDot()
    {
        if (redDotImage != null) redDotImage.Enabled = counterForRedDot >= SecondsPerOffer;
    }

    public virtual void ShowMiniTaskDialog()
    {
        if (!newTaskAvailable)
        {
            if (redDotImage != null) Popup(WaitingText(counterForRedDot), redDotImage.GameObject);
            return;
        }
        if (mTask.IsEmpty) mTask = genMiniTask();
        SetText(giveMeValue, GetStringForValue(mTask.giveValue, Run.Notation));
        SetPicture(giveMeImage, mTask.spritegive);
        SetText(youGetValue, GetStringForValue(mTask.getValue, Run.Notation));
        SetPicture(youGetImage, mTask.spriteget);
        Dialog()?.Open();
    }

    /// <summary>The get side is rolled first, then the give side.</summary>
    public MiniTaskVO genMiniTask()
    {
        var get = Scene.Random.Range(MiniTaskVO.LowestRoll, MiniTaskVO.HighestRoll + 1);
        var give = Scene.Random.Range(MiniTaskVO.LowestRoll, MiniTaskVO.HighestRoll + 1);
        return MiniTaskVO.getMiniTask(Run.Items(), give, get, spriteCash, spriteO2, spriteDia);
    }

    public virtual void ClaimMiniTask() => Pay(gainTimes: 1);

    public virtual void CancelMiniTask() => Reset();

    /// <summary>Closes the dialog; the offer stays for the next opening.</summary>
    public virtual void CloseMiniTasks() => Dialog()?.Close();

    public virtual void ShowVideoAd() => video.ShowVideoAd();

    /// <summary>A watched video takes the offer with twice its gain.</summary>
    public void GetVideoReward() => Pay(gainTimes: 2);

    public void clickIn() => PressEffect.In(miniTasksButton);

    public void clickOut() => PressEffect.Out(miniTasksButton);

    /// <summary>Charges the given amount once, with no check of the balance, and pays the gain the given number of times.</summary>
    private void Pay(long gainTimes)
    {
        if (mTask.IsEmpty)
        {
            Scene.Log.Warning("There is no trade offer to take.");
            return;
        }
        var gain = mTask.getValue * gainTimes;
        Run.Counter(mTask.giveType).ReduceClicks(mTask.giveValue);
        Run.Counter(mTask.getType).AddClicks(gain, true);
        PlaySound(buySound, Vector3.Zero);
        if (redDotImage != null) Popup(TradedText(mTask.giveValue, mTask.giveType, gain, mTask.getType, Run.Notation), redDotImage.GameObject);
        Scene.Log.Info($"Trade offer taken: gave {mTask.giveValue.ToString(CultureInfo.InvariantCulture)} {mTask.giveType}, got {gain.ToString(CultureInfo.InvariantCulture)} {mTask.getType}");
        Reset();
    }

    /// <summary>Back to waiting: no offer, the count from 0, the dot off, the dialog closed.</summary>
    private void Reset()
    {
        mTask = new MiniTaskVO();
        counterForRedDot = 0f;
        newTaskAvailable = false;
        ShowRedDot();
        CloseMiniTasks();
    }

    private void Popup(string message, GameObject parent)
    {
        if (pfClickPopup != null) ValuePopup.Create(Vector3.Zero, message, pfClickPopup, parent);
    }

    private Dialog? Dialog() => miniTasksDialog?.GetComponent<Dialog>();

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private static void SetPicture(Image? image, SpriteId sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
