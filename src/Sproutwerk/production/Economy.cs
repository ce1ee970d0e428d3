namespace Sproutwerk;

/// <summary>
/// The economy of the 44 items, as the scene sets it. Every producer ticks so that its live production equals what
/// it counts in the offline rate (clickAmount ÷ timeInterval = weight ÷ 10). A producer's base cost is what its first
/// level makes in 150 seconds (100 in the O2 line, whose oxygen the Cash producers need first), so a new player buys
/// at once and a new producer comes within reach every few minutes.
/// </summary>
public static class Economy
{
    public const int TapClicksAdded = 1;
    public const long OfflineItemCost = 1000;
    public const long TapItemCost = 10;

    /// <summary>What each level of the offline item and of the tap item costs over the level before.</summary>
    public const float OfflineItemFactor = 2f;
    public const float TapItemFactor = 2.5f;

    /// <summary>Most hours of time away an offline item pays for.</summary>
    public const int OfflineCap = 24;

    /// <summary>Seconds between the ticks of producers 01 to 20, the same in both lines.</summary>
    public static readonly IReadOnlyList<float> Intervals = [10, 2, 1, 2, 2.5f, 2, 2, 2.5f, 3, 3, 4, 4, 5, 5, 6, 6, 8, 8, 10, 10];

    /// <summary>Production-rate weight of producer n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RateWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 1000, 2000, 5000, 12000, 20000, 35000, 60000, 100000, 250000, 400000, 750000, 1100000];

    /// <summary>Base-reward weight of producer n (index n − 1) of either line.</summary>
    public static readonly IReadOnlyList<long> RewardWeights =
        [1, 5, 10, 25, 40, 75, 150, 400, 2000, 4000, 10000, 36000, 60000, 105000, 180000, 400000, 1000000, 1600000, 3000000, 5500000];

    public static readonly IReadOnlyList<ItemLine> Lines =
    [
        new(ItemTable.CashLine, Currencies.Cash, "Cash", "w1Cash", "coin", "Night Shift", "Golden Touch",
        [
            "Piggy Bank", "Lemonade Stand", "Coin Jar", "Bake Sale", "Flower Kiosk", "Bike Shop", "Corner Café", "Market Stall", "Workshop", "Boutique",
            "Bakery Chain", "Toy Factory", "Cinema", "Shopping Mall", "Harbour", "Bank", "Airline", "Stock Exchange", "Space Port", "Mint",
        ], 15, Sprites.CashTapItem, Sprites.CashProducerItems),
        new(ItemTable.O2Line, Currencies.O2, "O2_", "w1Tree", "tree", "Dream Garden", "Green Thumb",
        [
            "Seedling", "Fern", "Sunflower", "Hedge", "Herb Garden", "Orchard", "Bamboo Grove", "Meadow", "Greenhouse", "Birch Wood",
            "Pine Forest", "Moss Valley", "Kelp Farm", "Oak Forest", "Jungle", "Rainforest", "Algae Pond", "Cloud Forest", "Sky Garden", "Living Planet",
        ], 10, Sprites.O2TapItem, Sprites.O2ProducerItems),
    ];
}
