using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// What a row shows when its item is bought: the card flashes twice and the price paid rises beside the buy button
/// as a short "-price" popup, left of the button so that even a long price stays on the screen. An
/// <see cref="EventResponder"/> on the item's "Upgraded" event starts both. The responder and its effects sit on the
/// row itself, and the popup is the row's child while it shows: an object more for each of the 44 rows would cost
/// every frame.
/// </summary>
public static class BuyFeedback
{
    private static readonly Template PricePopup = PopupTemplates.MessagePopup(Palette.PricePopup);

    /// <summary>Where the popup starts, from the middle of the row's top edge (its pivot), in canvas units.</summary>
    private static readonly Vector2 PopupFromRowTop = new(150f, 48f);

    public static void Add(BaseUpgrade item, GameObject row, Image card)
    {
        var flash = row.AddComponent(new FX_Flash { fadeTarget = card, invisibleColour = Palette.BuyFlash, visibleTime = 0.05f, invisibleTime = 0.1f, totalTime = 0.4f });
        var popup = row.AddComponent(new FX_PricePopup
        {
            item = item,
            pfClickPopup = PricePopup,
            offset = new Vector3(PopupFromRowTop.X, -PopupFromRowTop.Y, 0f) / MainCanvas.PixelsPerUnit,
        });

        var responder = row.AddComponent<EventResponder>();
        responder.sender = item.GameObject;
        responder.typeName = nameof(BaseUpgrade);
        responder.eventName = nameof(BaseUpgrade.Upgraded);
        responder.actions.Add(new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = flash });
        responder.actions.Add(new EventResponse { responseType = EventResponseType.START_EFFECT, targetComponent = popup });
    }
}
