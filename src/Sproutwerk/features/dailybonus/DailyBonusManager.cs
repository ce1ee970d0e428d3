using System.Globalization;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The daily bonus: once a day, as the time manager counts days, the player claims the next day of the five-day
/// ladder, plainly or for a video that pays it twice over. A red dot on its menu button says today's bonus waits.
/// Only a day later than the last claimed one is open: a date that goes back pays nothing until that day has passed.
/// Missed days do not reset the ladder; opening the dialog after the fifth claim starts it again at day 1.
/// </summary>
public class DailyBonusManager : Persistable
{
    public const long Threshold = 990_000_000_000_000;
    public const float SecondRedDotCheck = 30f;

    public const string NoDateText = "Check internet connection.";
    public const string ClaimedText = "Already claimed, come back tomorrow.";
    public const string VideoNotReadyText = "Wait a second for the video to load.";

    public GameObject? dailyBonusDialog;
    public GameObject? dailyBonusButton;
    public TextLabel? day1Value;
    public TextLabel? day2Value;
    public TextLabel? day3Value;
    public TextLabel? day4Value;
    public TextLabel? day5Value;
    public GameObject? check1;
    public GameObject? check2;
    public GameObject? check3;
    public GameObject? check4;
    public GameObject? check5;
    public TimeManager? timeMan;
    public GameObject? redDotImage;
    public Template? pfClickPopup;
    public GameObject? dailyBonusPanelAsParent;
    public SoundId buySound;

    /// <summary>The video that pays today's bonus twice over.</summary>
    public readonly RewardedVideoFlow video;

    /// <summary>Seconds since start, up to the second check of the red dot.</summary>
    public float counterForRedDot;
    public bool checkedRedDot;

    /// <summary>The date number read at the last claim or video request.</summary>
    public int date;

    private readonly NewDayCheck newDay = new("the daily bonus was last claimed");

    public DailyBonusManager() => video = new RewardedVideoFlow(AdvertSettings.BonusUnit, VideoServiceOrder.PrimaryFirst, VideoNotReadyText, GetVideoReward);

    private Saving sav => Run.Record;

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    protected override void Start()
    {
        video.pfClickPopup = pfClickPopup;
        video.messageParent = dailyBonusPanelAsParent;
        video.Start(Run);
        if (timeMan != null) timeMan.DateChanged += ShowRedDot;
        CheckAktivieren();
        ShowRedDot();
    }

    protected override void Update()
    {
        if (checkedRedDot) return;
        if (counterForRedDot < SecondRedDotCheck)
        {
            counterForRedDot += Time.DeltaTime;
            return;
        }
        ShowRedDot();
        checkedRedDot = true;
    }

    /// <summary>The menu button: the day boxes show today's amounts, and a finished ladder starts again.</summary>
    public virtual void ShowDailyBonus()
    {
        TextLabel?[] labels = [day1Value, day2Value, day3Value, day4Value, day5Value];
        for (var i = 0; i < labels.Length; i++)
        {
            if (labels[i] is { } label) label.Text = NumberFormat.Full(DailyLadder.Days[i].Amount(Run.Items()), Run.Notation);
        }
        if (sav.lastNrDailyBonus >= DailyLadder.Days.Count) sav.lastNrDailyBonus = 0;
        CheckAktivieren();
        dailyBonusDialog?.GetComponent<Dialog>()?.Open();
    }

    /// <summary>Whether a claim would pay now: a date is known and today's bonus is not claimed yet.</summary>
    public bool CanClaim => timeMan?.DateNumberNow is { } today && today != 0 && newDay.IsNewDay(today, sav.lastDayOfDailyBonus, Scene.Log);

    public virtual void ClaimDailyBonus() => ClaimDailyBonus(1);

    public virtual void ClaimDailyBonus(int multiplikator)
    {
        if (!TodayIsOpen()) return;
        DailyLogic(multiplikator);
    }

    public virtual void CloseDailyBonus()
    {
        ShowRedDot();
        dailyBonusDialog?.GetComponent<Dialog>()?.Close();
    }

    /// <summary>Shows the check marks of the days claimed in the current ladder.</summary>
    public virtual void CheckAktivieren()
    {
        var claimed = sav.lastNrDailyBonus;
        GameObject?[] checks = [check1, check2, check3, check4];
        for (var day = 1; day <= checks.Length; day++) checks[day - 1]?.SetActive(claimed >= day && claimed != 6);
        check5?.SetActive(claimed == 5);
    }

    /// <summary>The video button: today's bonus twice over, once the video was watched to the end.</summary>
    public virtual void ShowVideoAd()
    {
        if (TodayIsOpen()) video.ShowVideoAd();
    }

    public void GetVideoReward() => DailyLogic(2);

    public virtual int GetCurrentDate()
    {
        var number = timeMan?.getCurrentDateNow() ?? 0;
        Scene.Log.Info("Datum: " + number.ToString(CultureInfo.InvariantCulture));
        return number;
    }

    /// <summary>Pays the day of the current ladder step, times the multiplier, and moves the ladder on.</summary>
    public void DailyLogic(int multiplikator)
    {
        var step = DailyLadder.StepFor(sav.lastNrDailyBonus);
        var amount = step?.Amount(Run.Items()) ?? 0;
        if (step != null) Run.Counter(step.Currency.ClickName).AddClicks(amount * multiplikator, true);
        Scene.Log.Info("before save");
        sav.lastNrDailyBonus++;
        sav.lastDayOfDailyBonus = date;
        GlobalManager.Save(Run);
        CheckAktivieren();
        PlaySound(buySound, Vector3.Zero);
        if (multiplikator == 1) Popup(GetStringForValue(amount, Run.Notation));
    }

    /// <summary>The red dot shows while a date is known and today's bonus is open.</summary>
    public void ShowRedDot()
    {
        var today = GetCurrentDate();
        redDotImage?.SetActive(today != 0 && newDay.IsNewDay(today, sav.lastDayOfDailyBonus, Scene.Log));
    }

    public void clickIn() => PressEffect.In(dailyBonusButton);

    public void clickOut() => PressEffect.Out(dailyBonusButton);

    /// <summary>Reads today's date; tells the player why not when there is none or today is no later than the last claim.</summary>
    private bool TodayIsOpen()
    {
        date = GetCurrentDate();
        if (date == 0) Popup(NoDateText);
        else if (!newDay.IsNewDay(date, sav.lastDayOfDailyBonus, Scene.Log)) Popup(ClaimedText);
        else return true;
        return false;
    }

    private void Popup(string text) => video.TellPlayer(text);
}
