using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Makes an item's buy button say whether it can be bought now: "BUY" on green when the money covers the price,
/// "NEED" on grey when it does not, "MAX" on gold at the cap. Text and colour both change, so colour is never the
/// only sign. With a buy amount above one chosen, the caption counts the levels ("BUY ×10") and the price is what
/// they cost together.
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
    private State shownState = (State)(-1);
    private int shownLevels = -1;
    private BuyPlan plan;
    private string? costText;
    private long pricedTotal = -1;

    public enum State { CanBuy, CannotBuy, AtCap }

    public State Current
    {
        get
        {
            if (item == null || payer == null) return State.CannotBuy;
            if (item.IsAtCap) return State.AtCap;
            return plan.Total != long.MaxValue && payer.Clicks >= plan.Total ? State.CanBuy : State.CannotBuy;
        }
    }

    /// <summary>What a tap on the button would buy now.</summary>
    public BuyPlan Plan => plan;

    protected override void Start()
    {
        payer = ClickManager.GetInstance(Currencies.Cash.ClickName);
        NotationChoice.OfRun.Changed += ForgetPrice;
    }

    protected override void OnDestroy() => NotationChoice.OfRun.Changed -= ForgetPrice;

    private void ForgetPrice() => costText = null;

    protected override void Update()
    {
        if (item == null || payer == null) return;
        plan = item.PlanFor(BuyAmountChoice.OfRun.Chosen, payer.Clicks);
        var state = Current;
        ShowPrice(state);
        if (state == shownState && plan.Levels == shownLevels) return;
        shownState = state;
        shownLevels = plan.Levels;
        var (word, color) = state switch
        {
            State.CanBuy => ("BUY", CanBuy),
            State.AtCap => ("MAX", AtCap),
            _ => ("NEED", CannotBuy),
        };
        if (caption != null) caption.Text = state != State.AtCap && plan.Levels > 1 ? word + " ×" + plan.Levels.ToString(CultureInfo.InvariantCulture) : word;
        if (plate != null) plate.Color = color;
    }

    /// <summary>The price label shows the plan's total; the item writes "Maxed" at the cap itself.</summary>
    private void ShowPrice(State state)
    {
        if (state == State.AtCap || item?.costValue is not { } label) return;
        if (plan.Total != pricedTotal || costText == null)
        {
            pricedTotal = plan.Total;
            costText = BaseUpgrade.GetStringForValue(plan.Total);
        }
        if (!ReferenceEquals(label.Text, costText) && label.Text != costText) label.Text = costText;
    }
}
