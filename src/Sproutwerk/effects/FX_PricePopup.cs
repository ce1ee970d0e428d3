using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Shows what an item's last level cost as a short "-price" popup, rising from the effect's own object.</summary>
public class FX_PricePopup : FX_Base
{
    public BaseUpgrade? item;
    public Template? pfClickPopup;

    public override void DoEffect()
    {
        if (item == null || pfClickPopup == null || item.Count <= 0)
        {
            GameRuntime.Log.Warning($"FX_PricePopup on '{Name}' needs a bought item and a popup template.");
            return;
        }
        var paid = item.UpgradeCost(item.Count - 1);
        ValuePopup.Create(Transform.WorldPoint, "-" + BaseUpgrade.GetStringForValue(paid), pfClickPopup, GameObject);
    }
}
