using System.Collections;
using System.Globalization;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A producer: once owned it pays its line every interval. A Cash producer turns oxygen into money one for one and
/// pays nothing when the oxygen does not cover the whole tick. Its row buys on a tap and scrolls the list on a drag.
/// </summary>
public class AutoClicker : BaseUpgrade, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IPointerDownHandler, IPointerUpHandler
{
    public const string OutOfOxygenText = "out of O2: makes nothing now";

    public bool buyWithThisClick = true;
    public bool hasStarted;
    /// <summary>The colour of the yield line while a Cash producer stands still for want of oxygen.</summary>
    public Color? lackingOxygenColor;

    /// <summary>A Cash producer whose last tick found too little oxygen, and so paid nothing.</summary>
    public bool LacksOxygen { get; private set; }

    /// <summary>Raised when a Cash producer runs out of oxygen or gets going again.</summary>
    public event Action? OxygenSupplyChanged;

    protected override Color? ProfitColorNow => LacksOxygen ? lackingOxygenColor ?? ownedProfitColor : ownedProfitColor;

    private Routine? production;

    public override string[] CustomInfo =>
    [
        NumberFormat.Full(clickAmount, Run.Notation),
        timeInterval.ToString(CultureInfo.InvariantCulture),
        rewardClickName,
        NumberFormat.Full(clickAmount * Count, Run.Notation),
        "",
    ];

    protected override void Awake()
    {
        Init();
        StartClickers();
    }

    public override void PostLoadAction() => StartClickers();

    public override void DoBuy()
    {
        StartClickers();
        ShowFlow(paying: true, fresh: true);
    }

    public virtual void StartClickers()
    {
        if (hasStarted || Count <= 0) return;
        ShowFlow(paying: true, fresh: true);
        production = StartCoroutine(AutoClick());
        hasStarted = true;
    }

    public virtual void StopClickers()
    {
        if (production != null) StopCoroutine(production);
        production = null;
        hasStarted = false;
    }

    /// <summary>The production routine: wait an interval, tick, and again, for as long as the item lives.</summary>
    public virtual IEnumerator AutoClick()
    {
        var wait = new WaitForSeconds(timeInterval);
        while (true)
        {
            yield return wait;
            Tick();
        }
    }

    protected virtual void Tick()
    {
        var amount = clickAmount * Count;
        if (rewardClickName == Currencies.Cash.ClickName)
        {
            var oxygen = Run.Counter(Currencies.O2);
            if (oxygen.TotalClicks < amount)
            {
                oxygen.WarnLightTextOn();
                ShowFlow(paying: false);
                Supplied(false);
                return;
            }
            Supplied(true);
            Run.Counter(Currencies.Cash).AddClicks(amount, true);
            OnClicksGenerated(amount);
            oxygen.ReduceClicks(amount);
            if (alternateDescriptionText == Text(Run.Items().HighestCashItem())) oxygen.WarnLightTextOff();
        }
        else if (rewardClickName == Currencies.O2.ClickName)
        {
            Run.Counter(Currencies.O2).AddClicks(amount, true);
        }
        ShowFlow(paying: true);
    }

    /// <summary>
    /// What this producer adds to its line's earnings a second (and, for a Cash producer, takes from the oxygen's):
    /// nothing while the oxygen does not cover its tick.
    /// </summary>
    private void ShowFlow(bool paying, bool fresh = false)
    {
        if (timeInterval <= 0f) return;
        var perSecond = paying ? clickAmount * (double)Count / timeInterval : 0d;
        var rates = Run.Shared<EarningRates>();
        rates.Flow(this, rewardClickName, perSecond, timeInterval, Time.Time, fresh);
        if (rewardClickName == Currencies.Cash.ClickName) rates.Flow(this, Currencies.O2.ClickName, -perSecond, timeInterval, Time.Time, fresh);
    }

    private void Supplied(bool enough)
    {
        if (LacksOxygen != enough) return;
        LacksOxygen = !enough;
        OxygenSupplyChanged?.Invoke();
        UpdateLevelText();
    }

    public virtual void OnPointerDown(PointerEventData pointer) => buyWithThisClick = true;

    public virtual void OnBeginDrag(PointerEventData pointer)
    {
        MainScroll?.OnBeginDrag(pointer);
        buyWithThisClick = false;
    }

    public virtual void OnDrag(PointerEventData pointer) => MainScroll?.OnDrag(pointer);

    public virtual void OnEndDrag(PointerEventData pointer) => MainScroll?.OnEndDrag(pointer);

    public virtual void OnScroll(PointerEventData pointer)
    {
        MainScroll?.OnScroll(pointer);
        buyWithThisClick = false;
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        if (buyWithThisClick) Buy();
    }

    protected static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
