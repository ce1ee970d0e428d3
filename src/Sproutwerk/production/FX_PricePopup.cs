using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>
/// Shows what an item's latest buy cost as a short "-price" popup rising from beside the effect's own object. A buy of
/// several levels raises the item's event once a level, so the effect counts the levels it has shown: the first start
/// after a buy shows the sum of the prices of every level bought since, and the others find nothing new to show.
/// </summary>
public class FX_PricePopup : FX_Base
{
    public BaseUpgrade? item;
    public Template? pfClickPopup;

    /// <summary>Where the popup starts, from the effect's own object, in world units.</summary>
    public Vector3 offset;

    /// <summary>The item's level when the effect last showed (or, before that, when it started).</summary>
    public long shownUpTo;

    protected override void Start()
    {
        if (item != null) shownUpTo = item.Count;
    }

    public override void DoEffect()
    {
        if (item == null || pfClickPopup == null)
        {
            Scene.Log.Warning($"FX_PricePopup on '{Name}' needs an item and a popup template.");
            return;
        }
        if (item.Count <= shownUpTo) return;
        var paid = 0L;
        for (var level = shownUpTo; level < item.Count && paid != long.MaxValue; level++) paid = Saturating.Add(paid, item.UpgradeCost(level));
        shownUpTo = item.Count;
        ValuePopup.Create(Transform.WorldPoint + offset, "-" + BaseUpgrade.GetStringForValue(paid, GameRun.Of(Scene).Notation), pfClickPopup, GameObject);
    }

}
