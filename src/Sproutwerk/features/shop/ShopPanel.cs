using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The shop button in the menu and the shop: a button per exchange that reads "1 diamond → the amount of money (or
/// oxygen)", the prices filled in when the shop opens, and the video for a free diamond.
/// </summary>
public static class ShopPanel
{
    private const float CardWidth = 680f;
    private const float CardHeight = 600f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 ExchangeSize = new(580, 100);

    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("ShopManager").AddComponent<ShopManager>();
        manager.buySound = Sounds.Buy;
        manager.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);
        BuildPanel(scene, dialogLayer, manager);

        var button = MenuBar.AddButton(scene, MenuSlot.Shop, "ShopButton", Sprites.ShopIcon);
        manager.ShopButton = button.GameObject;
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        button.Clicked += manager.ShowShop;
    }

    /// <summary>The card, centred as every dialog is; its messages stand on its message line.</summary>
    private static void BuildPanel(Scene scene, GameObject dialogLayer, ShopManager manager)
    {
        var (dialog, card) = AddDialog(scene, "ShopPanel", dialogLayer, new Vector2(CardWidth, CardHeight), "Shop", closeName: "ShopClose");
        dialog.CloseRequested += manager.CloseShop;
        manager.shop = dialog.GameObject;
        manager.shopPanelAsParent = dialog.GameObject;
        AddText(Element(scene, "ShopSubtitle", card, Top, new Vector2(0, 128), new Vector2(CardWidth - 80, 40)), "One diamond buys:", 27, Palette.CardText);

        var buyCash = AddExchange(scene, card, "ShopBuyCash", Currencies.Cash, 195, out manager.cashValue);
        buyCash.Clicked += manager.BuyCash;
        var buyO2 = AddExchange(scene, card, "ShopBuyO2", Currencies.O2, 300, out manager.o2Value);
        buyO2.Clicked += manager.BuyO2;
        var watch = VideoButton.Add(scene, "ShopWatch", card, Top, new Vector2(0, 455), new Vector2(ExchangeSize.X, 96), "Video: a free diamond");
        watch.Clicked += manager.WatchAd;
        // Grey while they cannot act (no diamond to exchange, the pause after a video); a tap then says why.
        var diamonds = () => GameRun.Of(scene).Counter(Currencies.Dia).Clicks >= ShopManager.DiamondsPerExchange;
        ActionLook.On(buyCash, diamonds);
        ActionLook.On(buyO2, diamonds);
        ActionLook.On(watch, () => manager.timerForNextDiaViaAd == 0f);
        AddText(Element(scene, "ShopWatchNote", card, Top, new Vector2(0, 538), new Vector2(CardWidth - 80, 34)), "One video every five minutes", 24, Palette.CardSoft);
    }

    /// <summary>
    /// An exchange button: "1", the diamond, the arrow, the bought currency's picture and its amount, which is
    /// drawn smaller when it is long ("ShopBuyCashValue").
    /// </summary>
    private static Button AddExchange(Scene scene, GameObject card, string name, Currency bought, float y, out TextLabel? amount)
    {
        var button = Element(scene, name, card, Top, new Vector2(0, y), ExchangeSize);
        AddPlate(button, Palette.Confirm, 0.5f).RaycastTarget = true;
        var left = new Vector2(0f, 0.5f);
        AddText(Element(scene, name + "Diamonds", button, left, new Vector2(34, 0), new Vector2(40, 60), left), "1", 40, Color.White, TextAlign.End, FontWeight.Bold);
        AddPicture(Element(scene, name + "DiamondIcon", button, left, new Vector2(108, 0), new Vector2(58, 58)), Currencies.Dia.Icon);
        AddPicture(Element(scene, name + "Arrow", button, left, new Vector2(180, 0), new Vector2(44, 32)), Sprites.TradeArrow);
        AddPicture(Element(scene, name + "Icon", button, left, new Vector2(252, 0), new Vector2(58, 58)), bought.Icon);
        var text = AddText(Element(scene, name + "Value", button, left, new Vector2(292, 0), new Vector2(ExchangeSize.X - 316, 60), left), "0", 40, Color.White, TextAlign.Start, FontWeight.Bold);
        text.ShrinkToFit = true;
        amount = text;
        return button.AddComponent<Button>();
    }
}
