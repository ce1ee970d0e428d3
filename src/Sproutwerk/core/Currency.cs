using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One currency as every part of the game sees it: its counter's name, its type in the rates and the base reward,
/// the suffix of its reward popups, its pictures, and where the save record keeps its balance and lifetime total.
/// </summary>
public sealed class Currency
{
    private readonly FieldAccessor<long> balance;
    private readonly FieldAccessor<long>? total;

    internal Currency(int index, string clickName, int rewardType, string popupSuffix, SpriteId icon, SpriteId token, FieldAccessor<long> balance, FieldAccessor<long>? total)
    {
        Index = index;
        ClickName = clickName;
        RewardType = rewardType;
        PopupSuffix = popupSuffix;
        Icon = icon;
        Token = token;
        this.balance = balance;
        this.total = total;
    }

    /// <summary>Its place in the table: 0 money, 1 oxygen, 2 diamonds.</summary>
    public int Index { get; }

    public string ClickName { get; }

    /// <summary>The type the rates and the base reward take (1 money, 2 oxygen; diamonds are 3, whose base reward is 1).</summary>
    public int RewardType { get; }

    /// <summary>What follows an amount of it in a reward popup: " $", " O²", " Diamond".</summary>
    public string PopupSuffix { get; }

    public SpriteId Icon { get; }

    /// <summary>The picture of its bird token.</summary>
    public SpriteId Token { get; }

    /// <summary>Whether the save record keeps a lifetime total of what was collected of it.</summary>
    public bool HasTotal => total != null;

    public long BalanceIn(Saving record) => balance(record);

    public void SetBalance(Saving record, long value) => balance(record) = value;

    /// <summary>Adds a collected amount to its lifetime total, stopping at the top of the 64-bit range; nothing for a currency without one.</summary>
    public void AddToTotal(Saving record, long amount)
    {
        if (total == null) return;
        ref var sum = ref total(record);
        sum = Saturating.Add(sum, amount);
    }

    /// <summary>Of three things given for money, oxygen and diamonds, the one for this currency.</summary>
    public T Pick<T>(T forCash, T forO2, T forDia) => Index switch { 0 => forCash, 1 => forO2, _ => forDia };

    public override string ToString() => ClickName;
}
