using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Makes an item's buy button say whether it can be bought now: "BUY" on green when the money covers the price,
/// "NEED" on grey when it does not, "MAX" on gold at the cap. Text and colour both change, so colour is never the
/// only sign.
/// </summary>
public class AffordableLook : Behaviour
{
    public static readonly Color CanBuy = Color.FromBytes(76, 175, 80);
    public static readonly Color CannotBuy = Color.FromBytes(176, 180, 178);
    public static readonly Color AtCap = Color.FromBytes(232, 184, 48);

    public BaseUpgrade? item;
    public Image? plate;
    public TextLabel? caption;

    private ClickManager? payer;
    private string? shown;
    private long pricedLevel = -1;
    private long pricedAt;

    public enum State { CanBuy, CannotBuy, AtCap }

    public State Current
    {
        get
        {
            if (item == null || payer == null) return State.CannotBuy;
            if (item.IsAtCap) return State.AtCap;
            var price = PriceNow(item);
            return price != long.MaxValue && payer.Clicks >= price ? State.CanBuy : State.CannotBuy;
        }
    }

    protected override void Start() => payer = ClickManager.GetInstance(Currencies.Cash.ClickName);

    /// <summary>The price of the item's next level, worked out again only when its level changed.</summary>
    private long PriceNow(BaseUpgrade upgrade)
    {
        if (pricedLevel != upgrade.Count)
        {
            pricedLevel = upgrade.Count;
            pricedAt = upgrade.UpgradeCost(pricedLevel);
        }
        return pricedAt;
    }

    protected override void Update()
    {
        var (text, color) = Current switch
        {
            State.CanBuy => ("BUY", CanBuy),
            State.AtCap => ("MAX", AtCap),
            _ => ("NEED", CannotBuy),
        };
        if (ReferenceEquals(text, shown)) return;
        shown = text;
        if (caption != null) caption.Text = text;
        if (plate != null) plate.Color = color;
    }
}
