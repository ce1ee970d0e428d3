using System.Collections;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Shows a currency's balance, counting the shown total towards it frame by frame, what it earns a second beside
/// it (<see cref="EarningRates"/>, written once a second), and red while the counter's warning is on or the balance is in debt (below zero, with its minus sign). The balance is the counter's
/// alone: the save record is filled from the counters when a save is written.
/// </summary>
public class ClickTotal_Text : Persistable
{
    private static readonly Color Warning = new(1, 0, 0, 1);
    private static readonly Color Normal = new(1, 1, 1, 1);

    public string clickName = "";
    public bool useCountUp = true;
    public bool useKSymbol;
    public bool useMSymbol;
    public bool useBSymbol;
    public bool useCommas;
    public TextLabel? valueText;
    public TextLabel? valuePerSecText;
    /// <summary>The longest total the label writes as it is; a longer one is written short ("9.00 ab"). 0: no limit.</summary>
    public int longestShown;

    public long displayedTotal;
    public float nextPayoutTime;

    private ClickManager? counter;
    private double? shownRate;

    public ClickManager Counter => counter ??= Run.Counter(clickName.Length == 0 ? ClickManager.In(Run).ClickName : clickName);

    public string GetStringForValue(long value) => NumberFormat.Total(value, useCommas, useBSymbol, Run.Notation);

    /// <summary>The total as the label writes it: in the total format, short when it would not fit.</summary>
    private string ShownText(long value) => longestShown > 0 ? NumberFormat.Within(GetStringForValue(value), value, longestShown) : GetStringForValue(value);

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        Run.Shared<NotationChoice>().Changed += Rewrite;
        if (useCountUp) StartCoroutine(CountUp());
        // What the producers already make shows from the first frame on.
        if (Currencies.Find(Counter.ClickName)?.HasTotal == true) ShowRate(Run.Shared<EarningRates>().PerSecond(Counter.ClickName, Time.Time));
        nextPayoutTime = Time.Time + 1f;
    }

    protected override void Update()
    {
        var balance = Counter.Clicks;
        if (!useCountUp) SetText(valueText, NumberFormat.Plain(balance, Run.Notation));
        if (Time.Time > nextPayoutTime)
        {
            if (Currencies.Find(Counter.ClickName)?.HasTotal == true) ShowRate(Run.Shared<EarningRates>().PerSecond(Counter.ClickName, Time.Time));
            nextPayoutTime = Time.Time + 1f;
        }
        if (valueText != null) valueText.Color = Counter.WarnLightText() || ShownTotal(balance) < 0 ? Warning : Normal;
    }

    /// <summary>The total the label shows: the counted-up one, or the balance itself without the count-up.</summary>
    private long ShownTotal(long balance) => useCountUp ? displayedTotal : balance;

    /// <summary>How far the shown total moves in one frame for a given gap: never further than the gap.</summary>
    public static long CountUpStep(long gap)
    {
        var size = gap < 0 ? -gap : gap;
        var approximate = (float)size;
        if (approximate > 4e12f) return 2111111111111;
        if (approximate > 4e11f) return 211111111111;
        if (approximate > 4e10f) return 21111111111;
        if (approximate > 4e9f) return 2111111111;
        if (approximate > 4e8f) return 211111111;
        if (approximate > 4e7f) return 21111111;
        if (size > 4000000) return 2111111;
        if (size > 400000) return 211111;
        if (size > 40000) return 21111;
        if (size > 4000) return 2111;
        if (size > 400) return 211;
        if (size > 40) return 21;
        return 1;
    }

    private IEnumerator CountUp()
    {
        displayedTotal = Counter.Clicks;
        SetText(valueText, ShownText(displayedTotal));
        while (true)
        {
            yield return null;
            var gap = displayedTotal - Counter.Clicks;
            if (gap == 0) continue;
            var step = CountUpStep(gap);
            displayedTotal += gap > 0 ? -step : step;
            SetText(valueText, ShownText(displayedTotal));
        }
    }

    /// <summary>The earnings a second, written only when they differ from the ones shown (most seconds they do not).</summary>
    private void ShowRate(double rate)
    {
        if (shownRate != rate) WriteRate(rate);
    }

    private void WriteRate(double rate)
    {
        shownRate = rate;
        SetText(valuePerSecText, NumberFormat.Rate(rate, Run.Notation) + " / s");
    }

    /// <summary>The total and its change per second again, in the notation just chosen.</summary>
    private void Rewrite()
    {
        if (useCountUp) SetText(valueText, ShownText(displayedTotal));
        if (shownRate is { } rate) WriteRate(rate);
    }

    protected override void OnDestroy() => Run.Shared<NotationChoice>().Changed -= Rewrite;

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
