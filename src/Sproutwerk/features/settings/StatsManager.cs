using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The statistics panel: the lifetime totals from the save record and what money and oxygen earn a second (the
/// top bar's figures), as they stand when the panel opens.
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
    /// <summary>The chart of the money and oxygen earned over the last day or month.</summary>
    public EarningsChart? chart;

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>What a currency earns a second, the figure the top bar shows beside its balance.</summary>
    public string PerSecondText(Currency currency) => NumberFormat.Rate(Run.Shared<EarningRates>().PerSecond(currency.ClickName, Time.Time), Run.Notation) + PerSecond;

    public virtual void ShowStats()
    {
        var sav = Run.Record;
        Set(clicksCashValue, GetStringForValue(sav.totalCashClicks, Run.Notation));
        Set(clicksO2Value, GetStringForValue(sav.totalO2Clicks, Run.Notation));
        Set(collectedCashValue, GetStringForValue(sav.totalCashCollected, Run.Notation));
        Set(collectedO2Value, GetStringForValue(sav.totalO2Collected, Run.Notation));
        Set(collectedBalloonValue, GetStringForValue(sav.totalBalloonsCollected, Run.Notation));
        Set(baseCRCashValue, PerSecondText(Currencies.Cash));
        Set(baseCRO2Value, PerSecondText(Currencies.O2));
        stats?.GetComponent<Dialog>()?.Open();
        chart?.Show();
    }

    public virtual void CloseStats() => stats?.GetComponent<Dialog>()?.Close();

    public virtual void ShowAbout() => AboutLinks.Show(about);

    public virtual void CloseAbout() => AboutLinks.Close(about);

    public void OpenImpressum() => AboutLinks.OpenImprint(Run);

    public void OpenDatenschutz() => AboutLinks.OpenPrivacyPolicy(Run);

    public void clickIn() => PressEffect.In(StatsButton);

    public void clickOut() => PressEffect.Out(StatsButton);

    private static void Set(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
