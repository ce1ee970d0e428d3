using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The menu row across the sky under the top bar (see <see cref="MainScene"/> for why there): one round button per
/// feature, each in its own slot, big enough to hit and clear of the tap targets and the item lists.
/// </summary>
public static class MenuBar
{
    public const float ButtonSize = 84f;
    public const float CentreY = MainCanvas.TopBarHeight + 48f;
    private const float Pitch = 100f;
    private const float TipWidth = 250f;
    private const float TipHeight = 60f;

    /// <summary>Each slot's name, shown as its button's tooltip.</summary>
    public static string TitleOf(MenuSlot slot) => slot switch
    {
        MenuSlot.DailyBonus => "Daily bonus",
        MenuSlot.Tasks => "Tasks",
        MenuSlot.TradeOffers => "Trade offer",
        MenuSlot.Shop => "Shop",
        MenuSlot.TapBonus => "Tap bonus",
        MenuSlot.Leaderboards => "Leaderboards",
        MenuSlot.Settings => "Settings",
        _ => "Statistics",
    };

    /// <summary>Where a slot's button stands on the canvas.</summary>
    public static Vector2 Centre(MenuSlot slot) => new(Pitch / 2f + (int)slot * Pitch, CentreY);

    /// <summary>
    /// The line under the menu row where the menu's features say what happened (a trade done, how long until the
    /// next offer), readable for a few seconds: "MenuMessage".
    /// </summary>
    public static void AddMessageLine(Scene scene)
    {
        var menu = scene.Find("MenuLayer") ?? throw new InvalidOperationException("The scene has no menu layer.");
        UiBuilder.AddMessageLine(scene, "MenuMessage", menu, menu, Vector2.Zero, new Vector2(MainCanvas.Size.X / 2f, CentreY + ButtonSize / 2f + 14f), MainCanvas.Size.X - 80f);
    }

    /// <summary>
    /// A feature's menu button in its slot of the menu layer: a round plate with the feature's picture, and its name as
    /// a tooltip under it after a short rest of the pointer (name + "ToolTip", in the top bar's layer so nothing covers
    /// it). The feature binds its opening and its press effect to the returned button.
    /// </summary>
    public static Button AddButton(Scene scene, MenuSlot slot, string name, SpriteId icon)
    {
        var menu = scene.Find("MenuLayer") ?? throw new InvalidOperationException("The scene has no menu layer.");
        var button = Element(scene, name, menu, Vector2.Zero, Centre(slot), new Vector2(ButtonSize, ButtonSize));
        AddPlate(button, Palette.MenuButton, 1f).RaycastTarget = true;
        AddPicture(Element(scene, name + "Icon", button, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize - 24f, ButtonSize - 24f)), icon);
        AddToolTip(scene, button, slot);
        return button.AddComponent<Button>();
    }

    private static void AddToolTip(Scene scene, GameObject button, MenuSlot slot)
    {
        var overlay = scene.Find("TopBarLayer") ?? throw new InvalidOperationException("The scene has no top bar layer.");
        var centre = Centre(slot);
        var tipX = Math.Clamp(centre.X, TipWidth / 2f + 8f, MainCanvas.Size.X - TipWidth / 2f - 8f);
        var panel = Element(scene, button.Name + "ToolTip", overlay, Vector2.Zero, new Vector2(tipX, centre.Y + ButtonSize / 2f + 10f), new Vector2(TipWidth, TipHeight), new Vector2(0.5f, 0f));
        AddPlate(panel, Palette.ToolTip, 0.3f);
        AddText(Stretched(scene, button.Name + "ToolTipText", panel), TitleOf(slot), 28, Color.White, weight: FontWeight.Bold);
        panel.SetActive(false);
        button.AddComponent<ToolTip>().toolTipComponent = panel;
    }
}
