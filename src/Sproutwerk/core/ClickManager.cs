namespace Sproutwerk;

/// <summary>
/// One currency's counter ("Cash", "O2" or "Dia"), found by name in its run (<see cref="In(GameRun, string)"/>, or
/// <see cref="GetInstance"/> for the calling run). The balance is read from the save record once at start; from then
/// on the counter holds the truth.
/// </summary>
public class ClickManager : Manager<ClickManager>
{
    public string clickName = "Clicks";
    public bool isMainClick = true;

    /// <summary>The counters of this counter's run by name.</summary>
    protected CounterRegistry clickManagers => Run.Counters;

    protected long clicks;
    protected long totalClicks;
    protected long clickIncrement = 1;
    protected bool warnLightText;

    private Currency? currency;

    /// <summary>A counter that stands for a name no counter bears: it holds nothing, pays nothing and sells nothing.</summary>
    private bool refuses;

    public virtual string ClickName => clickName;
    public virtual long Clicks => clicks;
    public virtual long TotalClicks => totalClicks;
    public virtual long ClickIncrement => clickIncrement;

    public override bool IsValidManager => isMainClick;

    /// <summary>The calling run's counter of a name (see <see cref="In(GameRun, string)"/>).</summary>
    public static ClickManager GetInstance(string clickName) => In(GameRun.Current, clickName);

    /// <summary>
    /// The run's counter registered under a name; the empty name gives the main counter. A name no counter bears is a
    /// wiring fault: in a player's game, once logged, a counter that refuses every payment and purchase stands in, so
    /// a wrong name never pays or charges another currency.
    /// </summary>
    public static ClickManager In(GameRun run, string clickName)
    {
        var counters = run.Counters;
        if (counters.TryGetValue(clickName, out var found)) return found;
        foreach (var counter in run.Scene.FindObjectsOfType<ClickManager>()) counter.Start();
        if (counters.TryGetValue(clickName, out found)) return found;
        if (clickName.Length == 0) return In(run);
        run.WiringFault($"ClickManagers with the clickName '{clickName}' could not be found.");
        return new ClickManager { clickName = clickName, isMainClick = false, refuses = true, initialised = true };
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
        if (currency != null) clicks = totalClicks = currency.BalanceIn(Run.Record);
    }

    public virtual void RegisterNewClickManager(ClickManager newManager)
    {
        if (clickManagers.TryAdd(newManager.clickName, newManager)) return;
        Scene.Log.Error("Multiple ClickManagers with the same clickName defined. Destroying self.");
        Destroy(newManager.GameObject);
    }

    /// <summary>Adds to the balance; a counted addition also goes into the currency's lifetime total.</summary>
    public void AddClicks(long amount, bool countAmount)
    {
        if (refuses) return;
        clicks = Saturating.Add(clicks, amount);
        totalClicks = Saturating.Add(totalClicks, amount);
        Run.BalanceMoved();
        if (countAmount) currency?.AddToTotal(Run.Record, amount);
    }

    /// <summary>Spends the amount if the balance covers it; the running total keeps its value.</summary>
    public bool Purchase(long amount)
    {
        if (refuses || clicks < amount) return false;
        clicks -= amount;
        Run.BalanceMoved();
        return true;
    }

    /// <summary>Takes the amount off without a check; the balance may go negative.</summary>
    public void ReduceClicks(long amount)
    {
        if (refuses) return;
        clicks -= amount;
        totalClicks -= amount;
        Run.BalanceMoved();
    }

    /// <summary>Copies every registered counter's balance of a run into its field of the run's save record.</summary>
    internal static void CopyBalancesInto(GameRun run, Saving record)
    {
        foreach (var counter in run.Counters.Values) counter.currency?.SetBalance(record, counter.clicks);
    }

    public void IncreaseClickIncrement(long amount)
    {
        if (!refuses) clickIncrement += amount;
    }

    public void WarnLightTextOn() => warnLightText = true;
    public void WarnLightTextOff() => warnLightText = false;
    public bool WarnLightText() => warnLightText;
}
