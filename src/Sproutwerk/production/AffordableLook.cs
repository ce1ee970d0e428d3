using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Makes an item's buy button say whether it can be bought now: "BUY" on green when the money covers the price,
/// "NEED" on grey when it does not, "MAX" on gold at the cap. Text and colour both change, so colour is never the
/// only sign. With a buy amount above one chosen, the caption counts the levels ("BUY ×10") and the price is what
/// they cost together. A tap the money does not cover shows for a moment what is missing ("MISSING", 950). The
/// button looks again only when the money, the buy amount or the item's level changed, or when its price was
/// written over.
/// </summary>
public class AffordableLook : Behaviour
{
    public static readonly Color CanBuy = Color.FromBytes(76, 175, 80);
    public static readonly Color CannotBuy = Color.FromBytes(176, 180, 178);
    public static readonly Color AtCap = Color.FromBytes(232, 184, 48);
    public const string MissingCaption = "MISSING";
    public const float MissingSeconds = 1.5f;

    public BaseUpgrade? item;
    public Image? plate;
    public TextLabel? caption;

    private ClickManager? payer;
    private BuyAmountChoice? buyAmount;
    private (BuyAmount Amount, long Level, long Balance)? plannedFor;
    private (BuyAmount Amount, long Level, long Money)? shownFor;
    private State shownState = (State)(-1);
    private int shownLevels = -1;
    private BuyPlan plan;
    private string? costText;
    private long pricedTotal = -1;
    private float missingShownUntil = -1f;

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
        payer = GameRun.Of(Scene).Counter(Currencies.Cash.ClickName);
        buyAmount = BuyAmountChoice.For(GameRun.Of(Scene));
        GameRun.Of(Scene).Shared<NotationChoice>().Changed += ForgetPrice;
        if (item != null) item.BuyRefused += ShowMissing;
    }

    protected override void OnDestroy()
    {
        GameRun.Of(Scene).Shared<NotationChoice>().Changed -= ForgetPrice;
        if (item != null) item.BuyRefused -= ShowMissing;
    }

    /// <summary>Says on the button, for a moment, how much money the tap lacked.</summary>
    private void ShowMissing(long missing)
    {
        if (caption != null) caption.Text = MissingCaption;
        if (item?.costValue is { } label) label.Text = BaseUpgrade.ButtonPrice(missing, GameRun.Of(Scene).Notation);
        missingShownUntil = Time.Time + MissingSeconds;
    }

    /// <summary>Whether the missing amount still shows; once its moment is over, the button looks afresh.</summary>
    private bool ShowingMissing()
    {
        if (missingShownUntil < 0f) return false;
        if (Time.Time < missingShownUntil) return true;
        missingShownUntil = -1f;
        shownFor = null;
        shownState = (State)(-1);
        costText = null;
        return false;
    }

    private void ForgetPrice() => costText = null;

    protected override void Update()
    {
        if (item == null || payer == null || buyAmount == null || ShowingMissing()) return;
        var balance = payer.Clicks;
        var inputs = (Amount: buyAmount.Chosen, Level: item.Count, Money: MoneyThatMatters(buyAmount.Chosen, balance));
        if (shownFor == inputs && PriceShown) return;
        shownFor = inputs;
        Replan(inputs.Amount, balance);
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

    /// <summary>
    /// What of the money the look depends on: for Max the balance itself (it decides how many levels are bought); for
    /// the other amounts, which buy the same levels whatever the money, only whether it covers the price, so that a
    /// balance that moves every frame does not make every button look again.
    /// </summary>
    private long MoneyThatMatters(BuyAmount amount, long balance) => amount == BuyAmount.Max ? balance : balance >= plan.Total ? 1 : 0;

    /// <summary>
    /// Plans the buy again when what it depends on changed: the buy amount, the item's level, and, for Max alone, the
    /// balance (the other amounts buy the same levels whatever the money).
    /// </summary>
    private void Replan(BuyAmount amount, long balance)
    {
        var inputs = (amount, item!.Count, amount == BuyAmount.Max ? balance : 0);
        if (plannedFor == inputs) return;
        plannedFor = inputs;
        plan = item.PlanFor(amount, balance);
    }

    /// <summary>
    /// Whether the price label still holds the price this button wrote: the item writes its own price there after a
    /// buy or a change of notation (which also makes the button forget its text), and the button writes its own again.
    /// </summary>
    private bool PriceShown =>
        shownState == State.AtCap || item?.costValue is not { } label || (costText != null && ReferenceEquals(label.Text, costText));

    /// <summary>The price label shows the plan's total; the item writes "Maxed" at the cap itself.</summary>
    private void ShowPrice(State state)
    {
        if (state == State.AtCap || item?.costValue is not { } label) return;
        if (plan.Total != pricedTotal || costText == null)
        {
            pricedTotal = plan.Total;
            costText = BaseUpgrade.ButtonPrice(plan.Total, GameRun.Of(Scene).Notation);
        }
        if (!ReferenceEquals(label.Text, costText)) label.Text = costText;
    }
}
