using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// What a row shows when its item is bought: the card flashes twice and the price paid rises beside the buy button
/// as a short "-price" popup. An <see cref="EventResponder"/> on the item's "Upgraded" event starts both, from the
/// object named after the item plus "BuyResponder", where the popup starts: left of the button, so even a long price
/// stays on the screen.
/// </summary>
public static class BuyFeedback
{
    private static readonly Template PricePopup = PopupTemplates.MessagePopup(Palette.PricePopup);

    public static void Add(Scene scene, BaseUpgrade item, GameObject row, Image card)
    {
        var responderObject = Element(scene, item.upgradeName + "BuyResponder", row, new Vector2(1f, 0.5f), new Vector2(-230f, -8f), Vector2.Zero);
        var flash = responderObject.AddComponent(new FX_Flash { fadeTarget = card, invisibleColour = Palette.BuyFlash, visibleTime = 0.05f, invisibleTime = 0.1f, totalTime = 0.4f });
        var popup = responderObject.AddComponent(new FX_PricePopup { item = item, pfClickPopup = PricePopup });

        var responder = responderObject.AddComponent<EventResponder>();
        responder.sender = item.GameObject;
        responder.typeName = nameof(BaseUpgrade);
        responder.eventName = nameof(BaseUpgrade.Upgraded);
        responder.actions.Add(new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = flash });
        responder.actions.Add(new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = popup });
    }
}
