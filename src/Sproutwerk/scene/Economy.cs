namespace Sproutwerk;

/// <summary>An item's values as the scene sets them: its title, base cost and production.</summary>
public sealed record ItemEconomy(string Title, long BaseCost, long ClickAmount, float TimeInterval);

/// <summary>
/// The economy of the 44 items. Every producer ticks so that its live production equals what it counts in the
/// offline rate (clickAmount ÷ timeInterval = weight ÷ 10). A producer's base cost is what its first level makes in
/// 150 seconds (100 in the O2 line, whose oxygen the Cash producers need first), so a new player buys at once and a
/// new producer comes within reach every few minutes.
/// </summary>
public static class Economy
{
    public const int TapClicksAdded = 1;

    private static readonly float[] Intervals = [10, 2, 1, 2, 2.5f, 2, 2, 2.5f, 3, 3, 4, 4, 5, 5, 6, 6, 8, 8, 10, 10];

    private static readonly string[] CashTitles =
    [
        "Piggy Bank", "Lemonade Stand", "Coin Jar", "Bake Sale", "Flower Kiosk", "Bike Shop", "Corner Café", "Market Stall", "Workshop", "Boutique",
        "Bakery Chain", "Toy Factory", "Cinema", "Shopping Mall", "Harbour", "Bank", "Airline", "Stock Exchange", "Space Port", "Mint",
    ];

    private static readonly string[] O2Titles =
    [
        "Seedling", "Fern", "Sunflower", "Hedge", "Herb Garden", "Orchard", "Bamboo Grove", "Meadow", "Greenhouse", "Birch Wood",
        "Pine Forest", "Moss Valley", "Kelp Farm", "Oak Forest", "Jungle", "Rainforest", "Algae Pond", "Cloud Forest", "Sky Garden", "Living Planet",
    ];

    /// <summary>The values of an item of the table.</summary>
    public static ItemEconomy For(ItemDefinition item)
    {
        var cash = item.Line == ItemTable.CashLine;
        return item.Role switch
        {
            ItemRole.OfflineCapacity => new(cash ? "Night Shift" : "Dream Garden", 1000, 0, 0),
            ItemRole.TapItem => new(cash ? "Golden Touch" : "Green Thumb", 10, 0, 0),
            _ => Producer(item, cash ? CashTitles : O2Titles, cash ? 15 : 10),
        };
    }

    private static ItemEconomy Producer(ItemDefinition item, string[] titles, long ticksOfCost)
    {
        var interval = Intervals[item.Index - 1];
        var amount = (long)MathF.Round(item.Weight * interval / 10f);
        return new ItemEconomy(titles[item.Index - 1], item.Weight * ticksOfCost, amount, interval);
    }
}
