namespace Sproutwerk.Tests;

/// <summary>
/// Gives a playing run's items levels, as buys would have left them: the items hold their levels while the game
/// plays (a save record changed behind their back changes nothing until the next run loads it).
/// </summary>
internal static class OwnedItems
{
    public static void Own(this HeadlessHost host, params (string Item, long Level)[] levels)
    {
        foreach (var (item, level) in levels) host.Object(item).GetComponent<BaseUpgrade>()!.upgradeStuff.level = level;
    }
}
