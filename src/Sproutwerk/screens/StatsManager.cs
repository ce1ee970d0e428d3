using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The statistics panel: the lifetime totals from the save record and the current base production per second, as
/// they stand when the panel opens.
/// </summary>
public class StatsManager : Persistable
{
    public const long Threshold = 990_000_000_000_000;
    public const string PerSecond = " /s";

    public GameObject? stats;
    public GameObject? StatsButton;
    public GameObject? about;
    public TextLabel? clicksCashValue;
    public TextLabel? clicksO2Value;
    public TextLabel? collectedCashValue;
    public TextLabel? collectedO2Value;
    public TextLabel? collectedBalloonValue;
    public TextLabel? baseCRCashValue;
    public TextLabel? baseCRO2Value;

    public static string GetStringForValue(long value) => NumberFormat.Shortened(value, Threshold);

    /// <summary>
    /// A line's base production per second. The base rate counts what the producers make in ten seconds (the offline
    /// earnings pay a tenth of it a second), so a tenth of it is shown, as the offline items show it.
    /// </summary>
    public static string PerSecondText(int type) => BaseUpgrade.GetStringForValueFloat(BalloonManager.BaseClickRate(type) / 10f) + PerSecond;

    public virtual void ShowStats()
    {
        var sav = GlobalManager.sav;
        Set(clicksCashValue, GetStringForValue(sav.totalCashClicks));
        Set(clicksO2Value, GetStringForValue(sav.totalO2Clicks));
        Set(collectedCashValue, GetStringForValue(sav.totalCashCollected));
        Set(collectedO2Value, GetStringForValue(sav.totalO2Collected));
        Set(collectedBalloonValue, GetStringForValue(sav.totalBalloonsCollected));
        Set(baseCRCashValue, PerSecondText(BalloonManager.MoneyType));
        Set(baseCRO2Value, PerSecondText(BalloonManager.OxygenType));
        stats?.GetComponent<Dialog>()?.Open();
    }

    public virtual void CloseStats() => stats?.GetComponent<Dialog>()?.Close();

    public virtual void ShowAbout() => AboutLinks.Show(about);

    public virtual void CloseAbout() => AboutLinks.Close(about);

    public void OpenImpressum() => AboutLinks.OpenImprint();

    public void OpenDatenschutz() => AboutLinks.OpenPrivacyPolicy();

    public void clickIn() => PressEffect.In(StatsButton);

    public void clickOut() => PressEffect.Out(StatsButton);

    private static void Set(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
