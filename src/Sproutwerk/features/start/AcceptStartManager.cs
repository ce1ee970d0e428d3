using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The first moments of a run, and every return. On the very first start it shows the terms, which the player
/// accepts or leaves the game; until the tutorial has been finished once it walks the player through its cards, one
/// by one. Once the tutorial is finished, it watches for the time spent away and offers what the producers earned
/// meanwhile on the offline panel, to be collected once, or twice over for a watched video. A phone ends a game
/// left in the background, so there one offer a run is enough; the desktop game stays open, minimised, for nights
/// on end, so every absence past the grace is offered on its return. Earnings not yet collected when the player
/// leaves again are added to those of the next absence, never lost.
/// </summary>
public class AcceptStartManager : Persistable
{
    public const long Threshold = 990_000_000_000_000;

    /// <summary>Seconds away that earn nothing.</summary>
    public const double GraceSeconds = 300;

    public const string VideoNotReady = "Wait a second for the video to load.";

    public GameObject? AcceptPanel;

    /// <summary>The tutorial's cards, in the order they show.</summary>
    public GameObject[] TutorialPanel = [];

    /// <summary>How many tutorial cards this run has shown so far.</summary>
    public int TutorialStatus;

    public GameObject? OfflineClickerPanel;
    public TextLabel? OffCashEarnField;
    public TextLabel? OffO2EarnField;
    public bool offBonusCalced;
    public long OffBonusCash;
    public long OffBonusO2;

    public readonly RewardedVideoFlow video;

    private DateTime? lastLoggedExit;
    private bool offBonusPaid;

    /// <summary>
    /// The exit time of the absence that just ended, as the record held it on the return, for the first frame back:
    /// a minute tick in that frame moves the record's exit time to now before this looks at it.
    /// </summary>
    private DateTime? exitOfReturn;

    public AcceptStartManager() => video = new RewardedVideoFlow(AdvertSettings.BonusUnit, VideoServiceOrder.PrimaryFirst, VideoNotReady, GetVideoReward);

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>
    /// The terms on the very first start; else the tutorial, or nothing once it is finished. (The desktop has one
    /// pointer, so there is no multi-touch to switch off.)
    /// </summary>
    protected override void Start()
    {
        video.Start(Run);
        OfflineClickerPanel?.SetActive(false);
        Run.Shared<NotationChoice>().Changed += RewriteAmounts;
        var sav = Run.Record;
        TutorialStatus = sav.startTutorial;
        if (sav.startTutorial != 1 && (TutorialStatus < 0 || TutorialStatus > TutorialPanel.Length))
        {
            Scene.Log.Warning($"The save says {sav.startTutorial} for the tutorial; it starts from its first card.");
            TutorialStatus = 0;
        }
        if (sav.startAccept != 1)
        {
            AcceptPanel?.SetActive(true);
            return;
        }
        RemoveAcceptPanel();
        startTutorial();
    }

    /// <summary>
    /// The accept button: the terms are accepted for good (written at the next save moment). A new player has been
    /// away for no time at all, so the welcome-back offer cannot count the years since a zero exit time.
    /// </summary>
    public void StartApp()
    {
        Run.Record.startAccept = 1;
        Run.Record.lastExitDateTime = Scene.Clock.UtcNow;
        RemoveAcceptPanel();
        startTutorial();
    }

    /// <summary>The decline button: the game closes, as closing its window does.</summary>
    public void CloseApp() => Run.Services.Quit.Request();

    public void startTutorial()
    {
        if (Run.Record.startTutorial == 1)
        {
            RemoveTutorial();
            return;
        }
        NextStep();
    }

    /// <summary>The next button of the tutorial's cards: the next card, or the end after the last one.</summary>
    public void NextStep()
    {
        if (TutorialStatus != 0) TutorialPanel[TutorialStatus - 1].SetActive(false);
        if (TutorialStatus >= TutorialPanel.Length)
        {
            CloseTutorial();
            return;
        }
        TutorialPanel[TutorialStatus].SetActive(true);
        TutorialStatus++;
    }

    /// <summary>The tutorial is finished for good, and the save written at once.</summary>
    public void CloseTutorial()
    {
        Run.Record.startTutorial = 1;
        RemoveTutorial();
        GlobalManager.Save(Run);
    }

    /// <summary>The offline panel's video button: the earnings twice over for a video watched to the end.</summary>
    public void ShowVideoAd() => video.ShowVideoAd();

    public void GetVideoReward() => collectOfflineClickBonus(2);

    protected override void OnDestroy() => Run.Shared<NotationChoice>().Changed -= RewriteAmounts;

    /// <summary>Earnings on the open panel are written again in the notation just chosen.</summary>
    private void RewriteAmounts()
    {
        if (OfflineClickerPanel is { ActiveSelf: true } && offBonusCalced) ShowAmounts();
    }

    protected override void Update()
    {
        OfferOfflineBonus();
        exitOfReturn = null;
    }

    private void OfferOfflineBonus()
    {
        if (Run.Record.startTutorial != 1 || offBonusCalced) return;
        if (!OfflineClickBonusVerfuegbar()) return;
        var uncollected = OfflineClickerPanel is { ActiveSelf: true } ? (OffBonusCash, OffBonusO2) : (0L, 0L);
        OfflineClickerPanel?.SetActive(true);
        calcOfflineClickBonus();
        offBonusPaid = false; // a new absence: its earnings are there to be collected once
        if (uncollected == (0L, 0L)) return;
        OffBonusCash = Saturating.Add(OffBonusCash, uncollected.Item1);
        OffBonusO2 = Saturating.Add(OffBonusO2, uncollected.Item2);
        ShowAmounts();
    }

    /// <summary>Back from the background: this absence is looked at afresh, from the exit time stored on leaving.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        offBonusCalced = false;
        exitOfReturn = Run.Record.lastExitDateTime;
    }

    /// <summary>Whether the player was away long enough, with oxygen production to pay for it.</summary>
    public bool OfflineClickBonusVerfuegbar()
    {
        LogLastCloseTime();
        if (SecondsAway() <= GraceSeconds) return false;
        if (BalloonManager.BaseClickRate(Run.Items(), BalloonManager.OxygenType) > 0) return true;
        SetText(OffCashEarnField, "0");
        SetText(OffO2EarnField, "Not enough O2 production!");
        return false;
    }

    /// <summary>
    /// Works out the earnings: a tenth of the rate for every second away past the grace, each line capped by its
    /// offline hours; money is limited by the oxygen rate and oxygen pays what the money rate leaves over. A rate
    /// below zero (a negative level in a hand-made save) counts as none.
    /// </summary>
    public void calcOfflineClickBonus()
    {
        var away = SecondsAway();
        if (away <= GraceSeconds)
        {
            offBonusCalced = true;
            return;
        }
        var log = Scene.Log;
        log.Info("SekundenOrig: " + away.ToString(CultureInfo.InvariantCulture));
        var seconds = (long)Math.Round(away - GraceSeconds, MidpointRounding.ToEven);
        log.Info("Sekunden: " + seconds);
        var levels = Run.Items();
        var cashRate = BalloonManager.BaseClickRate(levels, BalloonManager.MoneyType);
        var o2Rate = BalloonManager.BaseClickRate(levels, BalloonManager.OxygenType);
        log.Info("Cash BaseCR: " + cashRate);
        log.Info("O2 BaseCR: " + o2Rate);
        cashRate = Math.Max(0, cashRate);
        o2Rate = Math.Max(0, o2Rate);
        long cashRateUsed, o2Left;
        if (cashRate >= o2Rate)
        {
            log.Info("Cash BaseCR verkleinert");
            cashRateUsed = o2Rate;
            o2Left = 0;
        }
        else
        {
            cashRateUsed = cashRate;
            o2Left = o2Rate - cashRate;
        }
        OffBonusCash = OfflineAmount.Tenth(cashRateUsed, Math.Min(seconds, BalloonManager.GetOfflineClickTime(levels, BalloonManager.MoneyType)));
        OffBonusO2 = OfflineAmount.Tenth(o2Left, Math.Min(seconds, BalloonManager.GetOfflineClickTime(levels, BalloonManager.OxygenType)));
        ShowAmounts();
        offBonusCalced = true;
    }

    private void ShowAmounts()
    {
        SetText(OffCashEarnField, GetStringForValue(OffBonusCash, Run.Notation));
        SetText(OffO2EarnField, GetStringForValue(OffBonusO2, Run.Notation));
    }

    /// <summary>Pays the offline earnings once; bound to the panel's collect button.</summary>
    public void collectOfflineClickBonus() => collectOfflineClickBonus(1);

    /// <summary>
    /// Pays the offline earnings times a multiplier (2 after a watched video) and closes the panel. The earnings are
    /// paid once: a video's reward that arrives after the player collected (Escape collects too) pays nothing more.
    /// </summary>
    public void collectOfflineClickBonus(int multiplier)
    {
        if (offBonusPaid)
        {
            Scene.Log.Info("The offline earnings were collected already.");
            return;
        }
        offBonusPaid = true;
        OffBonusCash = OfflineAmount.Times(OffBonusCash, multiplier);
        OffBonusO2 = OfflineAmount.Times(OffBonusO2, multiplier);
        Run.Counter(Currencies.Cash).AddClicks(OffBonusCash, true);
        Run.Counter(Currencies.O2).AddClicks(OffBonusO2, true);
        OfflineClickerPanel?.SetActive(false);
    }

    private void RemoveAcceptPanel()
    {
        if (AcceptPanel != null) Destroy(AcceptPanel);
    }

    /// <summary>The tutorial's cards are not needed again in this run, nor ever once it is finished.</summary>
    private void RemoveTutorial()
    {
        foreach (var panel in TutorialPanel) Destroy(panel);
    }

    private double SecondsAway() => (Scene.Clock.UtcNow - LocalTime.Utc(ExitTime, Scene.Clock)).TotalSeconds;

    private DateTime ExitTime => exitOfReturn ?? Run.Record.lastExitDateTime;

    /// <summary>The test runs every frame until the earnings are worked out; the exit time is logged when it changes.</summary>
    private void LogLastCloseTime()
    {
        var exit = ExitTime;
        if (lastLoggedExit == exit) return;
        lastLoggedExit = exit;
        Scene.Log.Info("Last Close Time: " + exit.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
