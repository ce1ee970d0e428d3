namespace Sproutwerk;

/// <summary>
/// A stored producer: fills a store up to its capacity and pays it out when full or when collected, by its
/// collection type. The store lives only while the game runs.
/// </summary>
public class OfflineClicker : AutoClicker
{
    public long storage;
    public OfflineClickCollectionType collectionType;
    public bool storageIncreasesWithUpgrades;
    public long currentStore;
    public long lastUpdateDate;

    public long CurrentStore => currentStore;

    public long TotalStorage => storageIncreasesWithUpgrades ? storage * Count : storage;

    /// <summary>How full the store is, 0 to 1; 1 without a store, and 0 for a store that has no room at all yet.</summary>
    public float CurrentStoreAsPercentage
    {
        get
        {
            if (storage <= 0) return 1f;
            var total = TotalStorage;
            return total <= 0 ? 0f : MathF.Min(1f, currentStore / (float)total);
        }
    }

    public override string[] CustomInfo =>
    [
        NumberFormat.Full(clickAmount, Run.Notation),
        timeInterval.ToString(System.Globalization.CultureInfo.InvariantCulture),
        NumberFormat.Full(storage, Run.Notation),
        NumberFormat.Full(clickAmount * Count, Run.Notation),
        NumberFormat.Full(TotalStorage, Run.Notation),
    ];

    protected override void Awake() => Init();

    /// <summary>
    /// After a restart: the store catches up on the time since its last tick, then production starts again, so an
    /// owned stored producer is never left idle.
    /// </summary>
    public override void PostLoadAction()
    {
        if (Count <= 0) return;
        CatchUp();
        StartClickers();
    }

    protected override void Tick()
    {
        var amount = clickAmount * Count;
        if (storage == 0)
        {
            ClickManager.In(Run).AddClicks(amount, true);
            OnClicksGenerated(amount);
            return;
        }
        currentStore += amount;
        if (currentStore >= TotalStorage)
        {
            currentStore = TotalStorage;
            if (collectionType == OfflineClickCollectionType.AUTO_WHEN_FULL)
            {
                ClickManager.In(Run).AddClicks(currentStore, true);
                OnClicksGenerated(currentStore);
                currentStore = 0;
            }
        }
        Stamp();
    }

    /// <summary>Pays the store into the reward currency, when the collection type allows it now.</summary>
    public void Collect()
    {
        var allowed = collectionType switch
        {
            OfflineClickCollectionType.MANUAL_WHEN_FULL => currentStore >= TotalStorage,
            OfflineClickCollectionType.MANUAL_ANYTIME => true,
            _ => false,
        };
        if (!allowed) return;
        Run.Counter(rewardClickName).AddClicks(currentStore, true);
        currentStore = 0;
    }

    /// <summary>What the producer made since its last tick; a clock set back before that tick made nothing.</summary>
    private void CatchUp()
    {
        if (lastUpdateDate != 0 && timeInterval > 0f)
        {
            var seconds = (float)(Scene.Clock.Now - DateTime.FromBinary(lastUpdateDate)).TotalSeconds;
            var made = (int)(seconds / timeInterval * clickAmount * (float)Count);
            currentStore = Saturating.Add(currentStore, Math.Max(0, made));
        }
        if (storage != 0)
        {
            currentStore = Math.Min(currentStore, TotalStorage);
        }
        else if (currentStore != 0)
        {
            ClickManager.In(Run).AddClicks(currentStore, true);
            OnClicksGenerated(currentStore);
            currentStore = 0;
        }
        Stamp();
    }

    private void Stamp() => lastUpdateDate = Scene.Clock.Now.ToBinary();
}
