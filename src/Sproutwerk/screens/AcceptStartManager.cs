using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The first moments of a run, and every return. Once the tutorial is finished, it watches for the time spent away
/// and offers what the producers earned meanwhile on the offline panel, to be collected once. A phone ends a game
/// left in the background, so there one offer a run is enough; the desktop game stays open, minimised, for nights
/// on end, so every absence past the grace is offered on its return. Earnings not yet collected when the player
/// leaves again are added to those of the next absence, never lost.
/// </summary>
public class AcceptStartManager : Persistable
{
    public const long Threshold = 990_000_000_000_000;

    /// <summary>Seconds away that earn nothing.</summary>
    public const double GraceSeconds = 300;

    public GameObject? OfflineClickerPanel;
    public TextLabel? OffCashEarnField;
    public TextLabel? OffO2EarnField;
    public bool offBonusCalced;
    public long OffBonusCash;
    public long OffBonusO2;

    private DateTime? lastLoggedExit;

    public static string GetStringForValue(long value) => NumberFormat.Shortened(value, Threshold);

    protected override void Start()
    {
        OfflineClickerPanel?.SetActive(false);
        NotationChoice.OfRun.Changed += RewriteAmounts;
    }

    protected override void OnDestroy() => NotationChoice.OfRun.Changed -= RewriteAmounts;

    /// <summary>Earnings on the open panel are written again in the notation just chosen.</summary>
    private void RewriteAmounts()
    {
        if (OfflineClickerPanel is { ActiveSelf: true } && offBonusCalced) ShowAmounts();
    }

    protected override void Update()
    {
        if (GlobalManager.sav.startTutorial != 1 || offBonusCalced) return;
        if (!OfflineClickBonusVerfuegbar()) return;
        var uncollected = OfflineClickerPanel is { ActiveSelf: true } ? (OffBonusCash, OffBonusO2) : (0L, 0L);
        OfflineClickerPanel?.SetActive(true);
        calcOfflineClickBonus();
        if (uncollected == (0L, 0L)) return;
        OffBonusCash = ClickManager.SaturatingAdd(OffBonusCash, uncollected.Item1);
        OffBonusO2 = ClickManager.SaturatingAdd(OffBonusO2, uncollected.Item2);
        ShowAmounts();
    }

    /// <summary>Back from the background: this absence is looked at afresh.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) offBonusCalced = false;
    }

    /// <summary>Whether the player was away long enough, with oxygen production to pay for it.</summary>
    public bool OfflineClickBonusVerfuegbar()
    {
        LogLastCloseTime();
        if (SecondsAway() <= GraceSeconds) return false;
        if (BalloonManager.BaseClickRate(BalloonManager.OxygenType) > 0) return true;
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
        var log = GameRuntime.Log;
        log.Info("SekundenOrig: " + away.ToString(CultureInfo.InvariantCulture));
        var seconds = (long)Math.Round(away - GraceSeconds, MidpointRounding.ToEven);
        log.Info("Sekunden: " + seconds);
        var cashRate = BalloonManager.BaseClickRate(BalloonManager.MoneyType);
        var o2Rate = BalloonManager.BaseClickRate(BalloonManager.OxygenType);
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
        OffBonusCash = OfflineAmount.Tenth(cashRateUsed, Math.Min(seconds, BalloonManager.GetOfflineClickTime(BalloonManager.MoneyType)));
        OffBonusO2 = OfflineAmount.Tenth(o2Left, Math.Min(seconds, BalloonManager.GetOfflineClickTime(BalloonManager.OxygenType)));
        ShowAmounts();
        offBonusCalced = true;
    }

    private void ShowAmounts()
    {
        SetText(OffCashEarnField, GetStringForValue(OffBonusCash));
        SetText(OffO2EarnField, GetStringForValue(OffBonusO2));
    }

    /// <summary>Pays the offline earnings once; bound to the panel's collect button.</summary>
    public void collectOfflineClickBonus() => collectOfflineClickBonus(1);

    /// <summary>Pays the offline earnings times a multiplier (2 after a watched video) and closes the panel.</summary>
    public void collectOfflineClickBonus(int multiplier)
    {
        OffBonusCash = OfflineAmount.Times(OffBonusCash, multiplier);
        OffBonusO2 = OfflineAmount.Times(OffBonusO2, multiplier);
        ClickManager.GetInstance("Cash").AddClicks(OffBonusCash, true);
        ClickManager.GetInstance("O2").AddClicks(OffBonusO2, true);
        OfflineClickerPanel?.SetActive(false);
    }

    private double SecondsAway() => (Scene.Clock.UtcNow - ExitTimeUtc()).TotalSeconds;

    /// <summary>
    /// The exit time in UTC, as the game writes it. A hand-made or foreign save may hold a local time, turned into
    /// UTC by the computer's offset from UTC now, or a time of no stated kind, which is taken as UTC.
    /// </summary>
    private DateTime ExitTimeUtc()
    {
        var exit = GlobalManager.sav.lastExitDateTime;
        if (exit.Kind != DateTimeKind.Local) return DateTime.SpecifyKind(exit, DateTimeKind.Utc);
        var offset = Scene.Clock.Now - Scene.Clock.UtcNow;
        var ticks = Math.Clamp(exit.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    /// <summary>The test runs every frame until the earnings are worked out; the exit time is logged when it changes.</summary>
    private void LogLastCloseTime()
    {
        var exit = GlobalManager.sav.lastExitDateTime;
        if (lastLoggedExit == exit) return;
        lastLoggedExit = exit;
        GameRuntime.Log.Info("Last Close Time: " + exit.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
