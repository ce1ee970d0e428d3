using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The trade button in the menu, with its red dot, and the trade offer dialog: what the player gives beside what
/// they get, each with its currency's picture, and the buttons to accept, decline or double the gain by video. Closing it (the corner button,
/// Escape) keeps the offer for the next opening.
/// </summary>
public static class TradeOfferPanel
{
    private const float CardWidth = 680f;
    private const float CardHeight = 650f;
    private const float SideY = 245f;
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 SideSize = new(270, 190);

    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("MiniTasksManager").AddComponent<MiniTasksManager>();
        manager.spriteCash = Currencies.Cash.Icon;
        manager.spriteO2 = Currencies.O2.Icon;
        manager.spriteDia = Currencies.Dia.Icon;
        manager.buySound = Sounds.Buy;
        manager.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);
        BuildDialog(scene, dialogLayer, manager);

        var button = MenuBar.AddButton(scene, MenuSlot.TradeOffers, "MiniTasksButton", Sprites.TradeIcon);
        manager.miniTasksButton = button.GameObject;
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        button.Clicked += manager.ShowMiniTaskDialog;

        // The waiting message rises from the dot's object, so the object stays shown and only its picture switches.
        var dot = AddRedDot(scene, "MiniDot", button.GameObject);
        dot.SetActive(true);
        manager.redDotImage = dot.GetComponent<Image>();
    }

    /// <summary>
    /// The card hangs from the top bar, so the world's origin (the tap targets' height), where its messages rise
    /// from, falls 360 units down the card: in the gap between the two sides and the buttons.
    /// </summary>
    private static void BuildDialog(Scene scene, GameObject dialogLayer, MiniTasksManager manager)
    {
        var (dialog, card) = AddDialog(scene, "MiniTasksDialog", dialogLayer, new Vector2(CardWidth, CardHeight), "Trade offer", closeName: "MiniClose");
        dialog.CloseRequested += manager.CloseMiniTasks;
        manager.miniTasksDialog = dialog.GameObject;
        AddText(Element(scene, "MiniSubtitle", card, Top, new Vector2(0, 116), new Vector2(CardWidth - 80, 40)), "A trader passes by and offers you:", 27, Palette.CardText);

        (manager.giveMeImage, manager.giveMeValue) = AddSide(scene, card, "MiniGive", "You give", -(SideSize.X / 2f + 30f));
        (manager.youGetImage, manager.youGetValue) = AddSide(scene, card, "MiniGet", "You get", SideSize.X / 2f + 30f);
        AddPicture(Element(scene, "MiniArrow", card, Top, new Vector2(0, SideY), new Vector2(48, 36)), Sprites.TradeArrow);

        var size = new Vector2(270, 90);
        AddTextButton(scene, "MiniAccept", card, Top, new Vector2(-150, 430), size, "Accept", Palette.Confirm).Clicked += manager.ClaimMiniTask;
        AddTextButton(scene, "MiniDecline", card, Top, new Vector2(150, 430), size, "Decline", Palette.Dismiss).Clicked += manager.CancelMiniTask;
        VideoButton.Add(scene, "MiniVideo", card, Top, new Vector2(0, 550), new Vector2(570, 96), "Video: double the gain").Clicked += manager.ShowVideoAd;
        manager.video.pfClickPopup = manager.pfClickPopup;
        manager.video.messageParent = dialog.GameObject;
    }

    /// <summary>One side of the offer: a caption, the currency's picture and the amount ("MiniGiveImage", "MiniGiveValue").</summary>
    private static (Image Picture, TextLabel Amount) AddSide(Scene scene, GameObject card, string name, string caption, float x)
    {
        var side = Element(scene, name, card, Top, new Vector2(x, SideY), SideSize);
        AddPlate(side, Palette.Plate, 0.25f);
        AddText(Element(scene, name + "Caption", side, Top, new Vector2(0, 26), new Vector2(SideSize.X - 20, 36)), caption, 26, Palette.CardSoft, weight: FontWeight.Bold);
        var picture = AddPicture(Element(scene, name + "Image", side, Top, new Vector2(0, 90), new Vector2(80, 80)), Currencies.Cash.Icon);
        var amount = AddText(Element(scene, name + "Value", side, Top, new Vector2(0, 156), new Vector2(SideSize.X - 24, 50)), "0", 40, Palette.CardText, weight: FontWeight.Bold);
        amount.ShrinkToFit = true;
        return (picture, amount);
    }
}
