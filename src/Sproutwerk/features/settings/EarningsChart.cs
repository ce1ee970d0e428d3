using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The chart of the statistics: a bar for each hour of the last day, or for each day of the last 30, of the money
/// and of the oxygen earned, each series scaled to its own best bucket, which its caption names.
/// </summary>
public class EarningsChart : Behaviour
{
    public const int DaySpan = 0;
    public const int MonthSpan = 1;
    public const string NothingYetText = "nothing yet";
    /// <summary>The longest amount the caption of a series writes in full.</summary>
    public const int MostLength = 11;

    public EarningsRecorder? recorder;
    public SegmentedChoice? span;
    public RectPlacement[] cashBars = [];
    public RectPlacement[] o2Bars = [];
    public float barMaxHeight;
    public float chartWidth;
    public TextLabel? cashMost;
    public TextLabel? o2Most;
    public TextLabel? from;
    public TextLabel? to;

    protected override void Start()
    {
        if (span == null) return;
        span.Show(DaySpan);
        span.Chose += _ => Show();
    }

    /// <summary>Draws the chosen span as it stands now.</summary>
    public void Show()
    {
        if (recorder == null) return;
        recorder.Record(write: false);
        var days = span?.selected == MonthSpan;
        var now = Scene.Clock.Now;
        var buckets = days ? recorder.History.LastDays(now) : recorder.History.LastHours(now);
        var per = days ? " a day" : " an hour";
        Draw(cashBars, buckets.Select(b => b.Earned.Cash).ToList(), cashMost, per, Currencies.Cash.ClickName);
        Draw(o2Bars, buckets.Select(b => b.Earned.O2).ToList(), o2Most, per, Currencies.O2.ClickName);
        if (from != null) from.Text = days ? "30 days ago" : "24 hours ago";
        if (to != null) to.Text = days ? "today" : "this hour";
    }

    private void Draw(RectPlacement[] bars, IReadOnlyList<long> amounts, TextLabel? most, string per, string currency)
    {
        var best = amounts.Count == 0 ? 0 : amounts.Max();
        var pitch = chartWidth / Math.Max(1, amounts.Count);
        for (var i = 0; i < bars.Length; i++)
        {
            var amount = i < amounts.Count ? amounts[i] : 0;
            var bar = bars[i];
            bar.GameObject.SetActive(amount > 0);
            if (amount <= 0) continue;
            // A bucket with any earnings shows at least a sliver, so it never reads as none.
            bar.AnchoredPosition = bar.AnchoredPosition with { X = pitch * (i + 0.5f) };
            bar.Size = new System.Numerics.Vector2(pitch * 0.7f, Math.Max(3f, barMaxHeight * (float)((double)amount / best)));
        }
        if (most != null) most.Text = best > 0 ? "most " + NumberFormat.Within(NumberFormat.Full(best, GameRun.Of(Scene).Notation), best, MostLength) + " " + currency + per : NothingYetText;
    }
}
