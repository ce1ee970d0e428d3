using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// An upgrade item: its level (the run's one home of it: taken from the save record at the start, filled back into
/// the record whenever that is written, see <see cref="ItemLevels"/>), the price of the next level, the buy with its
/// sounds and messages, and its level, cost and offline-rate labels. Its kind decides what a buy does.
/// </summary>
public abstract class BaseUpgrade : Persistable, ILevelled
{
    public const long Threshold = 1_000_000_000_000;
    public const string MaxedText = "Maxed";

    public string upgradeName = "";
    public string description = "";
    public string alternateDescriptionText = "";
    public readonly float costIncreasePercent = 1.15f;
    public string costClickName = "";
    public long startingCount;
    public int maxUpgradeCount = 9;
    public string rewardClickName = "";
    public UpgradeSaveings upgradeStuff = new();
    public long clickAmount;
    public float timeInterval;
    public TextLabel? costValue;
    public TextLabel? levelValue;
    public TextLabel? consumptionValue;
    public TextLabel? profitValue;
    /// <summary>The colours the two detail lines take once the item is owned; none leaves a line as it is.</summary>
    public Color? ownedConsumptionColor;
    public Color? ownedProfitColor;
    public TextLabel? OfflineEarnPerSecValue;
    public ScrollView? MainScroll;
    public SoundId buySound;
    public SoundId errorSound;
    public Template? pfClickPopup;
    public bool isVisible;

    public event EventHandler<ClickEventArgs>? ClicksGenerated;
    public event EventHandler<UpgradeEventArgs>? Upgraded;

    /// <summary>A buy the money did not cover, with how much was missing (the largest amount for an unpayable price).</summary>
    public event Action<long>? BuyRefused;

    public long Count => upgradeStuff.level;
    long ILevelled.Level => Count;
    public string UpgradeName => upgradeName;
    public string Description => description;
    public string AlternateDescription => alternateDescriptionText;
    public long Cost => startingCount;
    public string ClickName => costClickName;

    /// <summary>The five texts the description placeholders {2} to {6} are filled with.</summary>
    public virtual string[] CustomInfo => ["", "", "", "", ""];

    private ItemDefinition? row;
    private LevelPrices? prices;
    private (string Line, string Name) rowKey;

    /// <summary>The row whose level this item holds for its run, once it has taken it from the record.</summary>
    private ItemDefinition? adopted;

    /// <summary>The item's row of the table, looked up again only when its line or name changed.</summary>
    private ItemDefinition? Row
    {
        get
        {
            if (rowKey.Line != costClickName || rowKey.Name != upgradeName)
            {
                rowKey = (costClickName, upgradeName);
                row = ItemTable.Find(costClickName, upgradeName);
            }
            return row;
        }
    }

    /// <summary>An item at its row's cap (the offline items at 24 hours): it can be bought no further.</summary>
    public bool IsAtCap => Row?.LevelCap is { } cap && Count >= cap;

    /// <summary>Takes the item's name, line, base cost, production and texts from its row of the item table.</summary>
    public void FillFrom(ItemDefinition definition)
    {
        upgradeName = definition.Name;
        costClickName = definition.Line;
        rewardClickName = definition.Line;
        startingCount = definition.BaseCost;
        clickAmount = definition.ClickAmount;
        timeInterval = definition.TimeInterval;
        description = definition.Description;
        alternateDescriptionText = definition.AlternateDescription;
    }

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    public static string GetStringForValueFloat(float value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.ShortenedFloat(value, notation);

    /// <summary>What a buy button can say for a price no balance can ever pay.</summary>
    public const string TooMuchText = "Too much";

    /// <summary>The longest price a buy button writes in full at its size; a longer one is written short.</summary>
    public const int ButtonPriceLength = 7;

    /// <summary>
    /// A price on a buy button, readable at the button's size: in the player's notation when it fits, else in the
    /// short notation ("12.3 M"); "Too much" for a price beyond the 64-bit range.
    /// </summary>
    public static string ButtonPrice(long price, NumberNotation notation = NumberNotation.Standard)
    {
        if (price == long.MaxValue) return TooMuchText;
        return NumberFormat.Within(GetStringForValue(price, notation), price, ButtonPriceLength);
    }

    public virtual void OnClicksGenerated(long amount) => ClicksGenerated?.Invoke(this, new ClickEventArgs(rewardClickName, amount));

    public virtual void OnUpgraded() => OnUpgraded(Count);

    /// <summary>Raises <see cref="Upgraded"/> for one level reached; a buy of several levels raises it for each.</summary>
    public virtual void OnUpgraded(long newCount) => Upgraded?.Invoke(this, new UpgradeEventArgs(upgradeName, newCount));

    /// <summary>The prices of the next levels, added up; shared by the buy and the buy button.</summary>
    public LevelPrices Prices => prices ??= new LevelPrices(this);

    /// <summary>How many levels may still be bought before the item's cap; no end for an item without one.</summary>
    public long LevelsToCap => Row?.LevelCap is { } cap ? Math.Max(0, cap - Count) : long.MaxValue;

    /// <summary>What a buy of the amount would take now, paid from the balance.</summary>
    public BuyPlan PlanFor(BuyAmount amount, long balance) => BuyPlan.For(Prices, amount, LevelsToCap, balance);

    /// <summary>The level from the save record, then the level and cost labels.</summary>
    public virtual void Init()
    {
        fillScriptValues();
        UpdateLevelText();
        Run.Shared<NotationChoice>().Changed += RewriteAmounts;
    }

    /// <summary>The price and the offline labels again, in the notation just chosen.</summary>
    public void RewriteAmounts()
    {
        UpdateLevelText();
        FillLabelsCashOff(Row?.Role == ItemRole.OfflineCapacity ? (int)Count : -1);
    }

    protected override void OnDestroy()
    {
        Run.Shared<NotationChoice>().Changed -= RewriteAmounts;
        if (adopted is { } row) Run.Items().Release(row, this);
    }

    /// <summary>Buys as many levels as the player's buy amount above the lists says (one unless chosen otherwise).</summary>
    public virtual void Buy() => Buy(Run.Shared<BuyAmountChoice>().Chosen);

    /// <summary>
    /// One buy of one or more levels: the sum of their prices is paid at once, the level rises by that many, the
    /// kind's effect runs once a level, the game is saved once, and <see cref="Upgraded"/> is raised once a level.
    /// </summary>
    public virtual void Buy(BuyAmount amount)
    {
        if (IsAtCap)
        {
            // Shown in the middle of the item list, where the player is looking (the list clips what lies outside it).
            if (pfClickPopup != null && MainScroll != null) ValuePopup.Create(MainScroll.Transform.WorldPoint, "Max level reached!", pfClickPopup, MainScroll.GameObject);
            Scene.Log.Info("CashOff: " + Count);
            return;
        }
        var payer = Run.Counter(costClickName == Currencies.O2.ClickName ? Currencies.Cash.ClickName : costClickName);
        var plan = PlanFor(amount, payer.Clicks);
        if (plan.Total == long.MaxValue || !payer.Purchase(plan.Total))
        {
            PlaySound(errorSound, System.Numerics.Vector3.Zero);
            Scene.Log.Info("Zu wenig Cash");
            BuyRefused?.Invoke(plan.Total == long.MaxValue ? long.MaxValue : plan.Total - payer.Clicks);
            return;
        }
        PlaySound(buySound, System.Numerics.Vector3.Zero);
        for (var i = 0; i < plan.Levels; i++)
        {
            upgradeStuff.levelUp();
            DoBuy();
        }
        Run.LevelMoved();
        UpdateLevelText();
        fillSavData();
        FillLabelsCashOff(-1);
        GlobalManager.Save(Run);
        for (var level = Count - plan.Levels + 1; level <= Count; level++) OnUpgraded(level);
    }

    /// <summary>
    /// The price of buying at a level: the factor to the power of the level times the base cost, in single precision,
    /// the factor chosen by the item's name (the tap and offline items grow faster than the producers),
    /// cut to a whole number. A price beyond the 64-bit range is the largest amount there is, and a level at that
    /// price is never sold, not even to a balance that has grown to the top (a wrapped negative price would pay the
    /// player for buying).
    /// </summary>
    public virtual long UpgradeCost(long levelForUse)
    {
        var factor = ItemTable.Named(upgradeName)?.FixedFactor ?? costIncreasePercent;
        var price = MathF.Pow(factor, levelForUse) * startingCount;
        if (float.IsNaN(price) || price >= 9.223372E18f) return long.MaxValue;
        return (long)price;
    }

    public virtual long Profit() => clickAmount * Count;

    /// <summary>The colour of an owned item's yield line as things stand.</summary>
    protected virtual Color? ProfitColorNow => ownedProfitColor;

    public abstract void DoBuy();

    /// <summary>Takes the level from the run's save record; from then on the item holds it for the run.</summary>
    public void fillScriptValues()
    {
        if (Row is not { } row) return;
        upgradeStuff.level = row.LevelIn(Run.Record);
        Run.Items().Adopt(row, this);
        adopted = row;
        if (row.Role == ItemRole.OfflineCapacity) FillLabelsCashOff((int)Count);
    }

    /// <summary>Writes the level into the run's save record at once (a save fills it in anyway).</summary>
    public void fillSavData()
    {
        if (Row is not { } row) return;
        row.LevelIn(Run.Record) = (int)Count;
        if (row.Role == ItemRole.OfflineCapacity) FillLabelsCashOff((int)Count);
    }

    public void UpdateLevelText()
    {
        if (Count > 0)
        {
            SetText(levelValue, Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Row is { Role: not ItemRole.OfflineCapacity })
            {
                if (consumptionValue != null && ownedConsumptionColor is { } uses) consumptionValue.Color = uses;
                if (profitValue != null && ProfitColorNow is { } yields) profitValue.Color = yields;
            }
        }
        SetText(costValue, IsAtCap ? MaxedText : ButtonPrice(UpgradeCost(Count), Run.Notation));
    }

    /// <summary>The line's offline rate per second and, for an offline item, its hours; -1 refreshes the rate once the line's offline item is owned.</summary>
    public void FillLabelsCashOff(int level)
    {
        var line = ItemTable.LineNamed(costClickName);
        var type = line?.Produces.RewardType ?? 0;
        var levels = Run.Items();
        var perSecond = GetStringForValueFloat(BalloonManager.BaseClickRate(levels, type) / 10f, Run.Notation) + " /s";
        switch (level)
        {
            case 0:
                SetText(OfflineEarnPerSecValue, "0 /s");
                SetText(profitValue, "0 h max");
                break;
            case -1:
                var offlineLevel = line == null ? 0 : levels.LevelOf(ItemTable.OfflineItem(line));
                if (offlineLevel >= 1) SetText(OfflineEarnPerSecValue, perSecond);
                break;
            default:
                SetText(OfflineEarnPerSecValue, perSecond);
                SetText(profitValue, level + " h max");
                break;
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
