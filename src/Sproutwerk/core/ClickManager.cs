namespace Sproutwerk;

/// <summary>
/// One currency's counter ("Cash", "O2" or "Dia"), found by name through <see cref="GetInstance"/>. The balance is
/// read from the save record once at start; from then on the counter holds the truth.
/// </summary>
public class ClickManager : Manager<ClickManager>
{
    public string clickName = "Clicks";
    public bool isMainClick = true;

    /// <summary>The counters of the current run by name.</summary>
    protected static CounterRegistry clickManagers => GameRuntime.State.Shared<CounterRegistry>();

    protected long clicks;
    protected long totalClicks;
    protected long clickIncrement = 1;
    protected bool warnLightText;

    private Currency? currency;

    public virtual string ClickName => clickName;
    public virtual long Clicks => clicks;
    public virtual long TotalClicks => totalClicks;
    public virtual long ClickIncrement => clickIncrement;

    public override bool IsValidManager => isMainClick;

    /// <summary>The counter registered under a name, or the main counter (with a warning) when none is.</summary>
    public static ClickManager GetInstance(string clickName)
    {
        if (!clickManagers.ContainsKey(clickName))
        {
            foreach (var counter in GameRuntime.Scene.FindObjectsOfType<ClickManager>()) counter.Start();
        }
        if (clickManagers.TryGetValue(clickName, out var found)) return found;
        GameRuntime.Log.Warning($"ClickManagers with the clickName '{clickName}' could not be found. Returning default.");
        return Instance;
    }

    protected override void Awake()
    {
        if (isMainClick) base.Awake();
    }

    protected override void Start()
    {
        if (initialised) return;
        initialised = true;
        clicks = 0;
        totalClicks = 0;
        FillScriptValues();
        RegisterNewClickManager(this);
    }

    /// <summary>Loads the balance from the save record.</summary>
    public void FillScriptValues()
    {
        currency = Currencies.Find(clickName);
        if (currency != null) clicks = totalClicks = currency.BalanceIn(GlobalManager.sav);
    }

    public virtual void RegisterNewClickManager(ClickManager newManager)
    {
        if (clickManagers.TryAdd(newManager.clickName, newManager)) return;
        GameRuntime.Log.Error("Multiple ClickManagers with the same clickName defined. Destroying self.");
        Destroy(newManager.GameObject);
    }

    /// <summary>Adds to the balance; a counted addition also goes into the currency's lifetime total.</summary>
    public void AddClicks(long amount, bool countAmount)
    {
        clicks = SaturatingAdd(clicks, amount);
        totalClicks = SaturatingAdd(totalClicks, amount);
        if (countAmount) currency?.AddToTotal(GlobalManager.sav, amount);
    }

    /// <summary>
    /// A sum that stops at the ends of the 64-bit range: a balance that has grown that far stays at the largest
    /// amount instead of wrapping around to a negative one.
    /// </summary>
    public static long SaturatingAdd(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>Spends the amount if the balance covers it; the running total keeps its value.</summary>
    public bool Purchase(long amount)
    {
        if (clicks < amount) return false;
        clicks -= amount;
        return true;
    }

    /// <summary>Takes the amount off without a check; the balance may go negative.</summary>
    public void ReduceClicks(long amount)
    {
        clicks -= amount;
        totalClicks -= amount;
    }

    /// <summary>Copies every registered counter's balance into its field of the save record.</summary>
    internal static void CopyBalancesInto(Saving record)
    {
        foreach (var counter in clickManagers.Values) counter.currency?.SetBalance(record, counter.clicks);
    }

    public void IncreaseClickIncrement(long amount) => clickIncrement += amount;

    public void WarnLightTextOn() => warnLightText = true;
    public void WarnLightTextOff() => warnLightText = false;
    public bool WarnLightText() => warnLightText;
}
