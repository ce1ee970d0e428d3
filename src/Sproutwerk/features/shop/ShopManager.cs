using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The shop: one diamond buys ten base rewards of money or of oxygen, so the rate grows with the player's items, and a
/// watched video pays a free diamond at most every five minutes of play. What the shop pays is exchanged, not
/// earned: it is not counted into the collected totals. The pause is not saved, so a new start may show a video at once.
/// </summary>
public class ShopManager : Persistable
{
    public const long DiamondsPerExchange = 1;
    public const long BaseRewardsPerDiamond = 10;
    public const long DiamondsPerVideo = 1;
    public const float SecondsBetweenVideos = 300f;

    /// <summary>Prices are written whole below this, and in thousands with "K" from it on.</summary>
    public const long Threshold = 9_000_000_000;

    public const string NoDiamondsText = "No diamonds!";
    public const string WaitForVideoText = "Wait for next video.";

    public GameObject? shop;
    public GameObject? ShopButton;
    public TextLabel? cashValue;
    public TextLabel? o2Value;
    public Template? pfClickPopup;
    public GameObject? shopPanelAsParent;
    public SoundId buySound;

    /// <summary>Seconds before the next video for a diamond; 0 at every start, not saved.</summary>
    public float timerForNextDiaViaAd;

    /// <summary>The video for a free diamond; with none ready it says nothing.</summary>
    public readonly RewardedVideoFlow video;

    public ShopManager() => video = new RewardedVideoFlow(AdvertSettings.ShopUnit, VideoServiceOrder.PrimaryFirst, notReadyMessage: null, GetVideoReward, logsReadiness: true);

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>What one diamond buys of a currency at this moment.</summary>
    public static long PriceOfDiamond(Currency currency, IItemLevels levels) => BaseRewardsPerDiamond * currency.BaseReward(levels);

    protected override void Start() => video.Start(Run);

    protected override void Update()
    {
        if (timerForNextDiaViaAd > 0f) timerForNextDiaViaAd -= Time.DeltaTime;
        else if (timerForNextDiaViaAd < 0f) timerForNextDiaViaAd = 0f;
    }

    /// <summary>Opens the shop with the prices of this moment; they stay as they are while it is open.</summary>
    public virtual void ShowShop()
    {
        SetText(cashValue, GetStringForValue(PriceOfDiamond(Currencies.Cash, Run.Items()), Run.Notation));
        SetText(o2Value, GetStringForValue(PriceOfDiamond(Currencies.O2, Run.Items()), Run.Notation));
        Dialog()?.Open();
    }

    public virtual void CloseShop()
    {
        Scene.Log.Info("closeShop");
        Dialog()?.Close();
    }

    public virtual void BuyCash() => Exchange(Currencies.Cash);

    public virtual void BuyO2() => Exchange(Currencies.O2);

    /// <summary>A video for a diamond, once the pause after the last one is over (to the end: exactly 0).</summary>
    public virtual void WatchAd()
    {
        if (timerForNextDiaViaAd == 0f) ShowVideoAd();
        else Popup(WaitForVideoText);
    }

    public virtual void ShowVideoAd() => video.ShowVideoAd();

    public void GetVideoReward()
    {
        Run.Counter(Currencies.Dia.ClickName).AddClicks(DiamondsPerVideo, false);
        timerForNextDiaViaAd = SecondsBetweenVideos;
    }

    public void clickIn() => PressEffect.In(ShopButton);

    public void clickOut() => PressEffect.Out(ShopButton);

    private void Exchange(Currency bought)
    {
        var diamonds = Run.Counter(Currencies.Dia);
        if (diamonds.Clicks < DiamondsPerExchange)
        {
            Popup(NoDiamondsText);
            return;
        }
        PlaySound(buySound, Vector3.Zero);
        diamonds.ReduceClicks(DiamondsPerExchange);
        Run.Counter(bought.ClickName).AddClicks(PriceOfDiamond(bought, Run.Items()), false);
    }

    private void Popup(string message)
    {
        if (pfClickPopup != null && shopPanelAsParent != null) ValuePopup.Create(Vector3.Zero, message, pfClickPopup, shopPanelAsParent);
    }

    private Dialog? Dialog() => shop?.GetComponent<Dialog>();

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
