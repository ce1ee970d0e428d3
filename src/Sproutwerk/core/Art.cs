/*
 * Fixed tables of picture ids, sound ids and colours that the rest of the game refers to by field.
 * Nothing here draws or plays: each id only wraps a string, and each colour is built from byte
 * values. Every field is filled once, when its class is initialised, and initialisers run from top
 * to bottom, so an array built from other fields has to stay below them. The two producer arrays
 * are ordered lists, where position carries the producer number. The currency table takes its
 * icons and tokens from the sprites, so a picture changed here also changes wherever a currency
 * shows itself.
 */
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The pictures of the game by name; the desktop draws each of them once at start.</summary>
public static class Sprites
{
    public static readonly SpriteId Background = new("background");
    public static readonly SpriteId Coin = new("coin");
    public static readonly SpriteId Tree = new("tree");
    /// <summary>
    /// The three icons and the three tokens below are read while Currencies builds its table, which
    /// makes this class initialise first. Keep it free of references back to Currencies: a circle
    /// between the two static initialisers could hand one of them fields that are not filled yet.
    /// </summary>
    public static readonly SpriteId CashIcon = new("icon-cash");
    public static readonly SpriteId O2Icon = new("icon-o2");
    public static readonly SpriteId DiaIcon = new("icon-dia");
    public static readonly SpriteId Balloon = new("balloon");
    public static readonly SpriteId BirdWingUp = new("bird-0");
    public static readonly SpriteId BirdWingLevel = new("bird-1");
    public static readonly SpriteId BirdWingDown = new("bird-2");
    /// <summary>
    /// One full wing beat in four steps: up, level, down, level. The level picture stands in twice
    /// so that stepping from index 3 back to index 0 goes level to up, without a jump from down to
    /// up. Index 3 is therefore "bird-1"; there are four frames but only three pictures.
    /// </summary>
    public static readonly SpriteId[] BirdFrames = [BirdWingUp, BirdWingLevel, BirdWingDown, BirdWingLevel];
    /// <summary>
    /// Reached through Currency.Token: a reward roll of 50 gives Cash and this token, 51 gives O2,
    /// and 96 gives Dia.
    /// </summary>
    public static readonly SpriteId CashToken = new("token-cash");
    public static readonly SpriteId O2Token = new("token-o2");
    public static readonly SpriteId DiaToken = new("token-dia");
    public static readonly SpriteId Sparkle = new("sparkle");
    /// <summary>
    /// The two tap items and the offline item share the "item-" prefix with the producers but
    /// belong to neither producer array, so no producer number leads to them.
    /// </summary>
    public static readonly SpriteId CashTapItem = new("item-tap-cash");
    public static readonly SpriteId O2TapItem = new("item-tap-o2");
    public static readonly SpriteId OfflineItem = new("item-offline");
    public static readonly SpriteId LeaderboardIcon = new("icon-leaderboards");
    public static readonly SpriteId SettingsIcon = new("icon-settings");
    public static readonly SpriteId StatsIcon = new("icon-stats");
    public static readonly SpriteId TapBonusIcon = new("icon-tap-bonus");
    public static readonly SpriteId VideoIcon = new("icon-video");
    public static readonly SpriteId TutorialArrow = new("tutorial-arrow");
    public static readonly SpriteId DailyBonusIcon = new("icon-daily-bonus");
    public static readonly SpriteId TasksIcon = new("icon-tasks");
    public static readonly SpriteId CheckMark = new("check-mark");
    public static readonly SpriteId EmptyTask = new("task-empty");
    public static readonly SpriteId TradeIcon = new("icon-trade");
    public static readonly SpriteId ShopIcon = new("icon-shop");
    public static readonly SpriteId TradeArrow = new("trade-arrow");

    // Producers 01 to 20 of the Cash line, each its own picture of what its title names.
    public static readonly SpriteId PiggyBank = new("item-piggy-bank");
    public static readonly SpriteId LemonadeStand = new("item-lemonade-stand");
    public static readonly SpriteId CoinJar = new("item-coin-jar");
    public static readonly SpriteId BakeSale = new("item-bake-sale");
    public static readonly SpriteId FlowerKiosk = new("item-flower-kiosk");
    public static readonly SpriteId BikeShop = new("item-bike-shop");
    public static readonly SpriteId CornerCafe = new("item-corner-cafe");
    public static readonly SpriteId MarketStall = new("item-market-stall");
    public static readonly SpriteId Workshop = new("item-workshop");
    public static readonly SpriteId Boutique = new("item-boutique");
    public static readonly SpriteId BakeryChain = new("item-bakery-chain");
    public static readonly SpriteId ToyFactory = new("item-toy-factory");
    public static readonly SpriteId Cinema = new("item-cinema");
    public static readonly SpriteId ShoppingMall = new("item-shopping-mall");
    public static readonly SpriteId Harbour = new("item-harbour");
    public static readonly SpriteId Bank = new("item-bank");
    public static readonly SpriteId Airline = new("item-airline");
    public static readonly SpriteId StockExchange = new("item-stock-exchange");
    public static readonly SpriteId SpacePort = new("item-space-port");
    public static readonly SpriteId Mint = new("item-mint");
    /// <summary>
    /// Producer number minus one is the index: PiggyBank, producer 01, sits at 0, BakeryChain,
    /// producer 11, at 10 and Mint, producer 20, at 19. Inserting or swapping an entry gives every
    /// producer from there on, or both swapped ones, another picture. The array must follow the
    /// twenty fields it copies, or it would be filled with ids not yet set. Only the reference is
    /// readonly, so treat the elements as fixed: all readers share them.
    /// </summary>
    public static readonly SpriteId[] CashProducerItems =
    [
        PiggyBank, LemonadeStand, CoinJar, BakeSale, FlowerKiosk, BikeShop, CornerCafe, MarketStall, Workshop, Boutique,
        BakeryChain, ToyFactory, Cinema, ShoppingMall, Harbour, Bank, Airline, StockExchange, SpacePort, Mint,
    ];

    // Producers 01 to 20 of the O2 line.
    public static readonly SpriteId Seedling = new("item-seedling");
    public static readonly SpriteId Fern = new("item-fern");
    public static readonly SpriteId Sunflower = new("item-sunflower");
    public static readonly SpriteId Hedge = new("item-hedge");
    public static readonly SpriteId HerbGarden = new("item-herb-garden");
    public static readonly SpriteId Orchard = new("item-orchard");
    public static readonly SpriteId BambooGrove = new("item-bamboo-grove");
    public static readonly SpriteId Meadow = new("item-meadow");
    public static readonly SpriteId Greenhouse = new("item-greenhouse");
    public static readonly SpriteId BirchWood = new("item-birch-wood");
    public static readonly SpriteId PineForest = new("item-pine-forest");
    public static readonly SpriteId MossValley = new("item-moss-valley");
    public static readonly SpriteId KelpFarm = new("item-kelp-farm");
    public static readonly SpriteId OakForest = new("item-oak-forest");
    public static readonly SpriteId Jungle = new("item-jungle");
    public static readonly SpriteId Rainforest = new("item-rainforest");
    public static readonly SpriteId AlgaePond = new("item-algae-pond");
    public static readonly SpriteId CloudForest = new("item-cloud-forest");
    public static readonly SpriteId SkyGarden = new("item-sky-garden");
    public static readonly SpriteId LivingPlanet = new("item-living-planet");
    /// <summary>
    /// Follows the same rule as CashProducerItems: Seedling, producer 01, is at index 0 and
    /// LivingPlanet, producer 20, at 19. Both arrays hold twenty entries, so one producer number is
    /// valid for either line; keep their lengths equal.
    /// </summary>
    public static readonly SpriteId[] O2ProducerItems =
    [
        Seedling, Fern, Sunflower, Hedge, HerbGarden, Orchard, BambooGrove, Meadow, Greenhouse, BirchWood,
        PineForest, MossValley, KelpFarm, OakForest, Jungle, Rainforest, AlgaePond, CloudForest, SkyGarden, LivingPlanet,
    ];
    public static readonly SpriteId Cloud = new("cloud");
    public static readonly SpriteId Moon = new("moon");
    public static readonly SpriteId Star = new("star");
    /// <summary>
    /// The "meadow-" pictures are separate from Meadow, whose id is "item-meadow" and which is
    /// producer 08 of the O2 line.
    /// </summary>
    public static readonly SpriteId MeadowSprout = new("meadow-sprout");
    public static readonly SpriteId MeadowBush = new("meadow-bush");
    public static readonly SpriteId MeadowFlowerYellow = new("meadow-flower-yellow");
    public static readonly SpriteId MeadowFlowerPink = new("meadow-flower-pink");
    public static readonly SpriteId MeadowFlowerBlue = new("meadow-flower-blue");
    public static readonly SpriteId MeadowCoins = new("meadow-coins");
    public static readonly SpriteId MeadowCoinHeap = new("meadow-coin-heap");
    public static readonly SpriteId MeadowMoneyBag = new("meadow-money-bag");
}

/// <summary>The sounds of the game by name; the desktop synthesises each of them once at start.</summary>
public static class Sounds
{
    /// <summary>
    /// The string is what identifies a sound outside this class. A field can be renamed along with
    /// its uses, but a string only together with whatever is keyed by it.
    /// </summary>
    public static readonly SoundId Tap = new("tap");
    public static readonly SoundId Buy = new("buy");
    public static readonly SoundId Error = new("error");
    public static readonly SoundId Pop = new("pop");
    public static readonly SoundId Chirp = new("chirp");
}

/// <summary>The colours of the main screen, in one place.</summary>
public static class Palette
{
    /// <summary>
    /// The bytes are red, green, blue and, where a fourth is given, alpha: 215 of 255 is about 84 %
    /// opaque, so a little of the scene shows through.
    /// </summary>
    public static readonly Color Bar = Color.FromBytes(22, 44, 52, 215);
    public static readonly Color Chip = Color.FromBytes(255, 255, 255, 38);
    public static readonly Color Caption = Color.FromBytes(200, 232, 214);
    public static readonly Color PerSecond = Color.FromBytes(170, 226, 160);
    public static readonly Color Plate = Color.FromBytes(0, 0, 0, 46);
    public static readonly Color ToolTip = Color.FromBytes(18, 36, 44, 235);
    public static readonly Color CashPopup = Color.FromBytes(255, 222, 89);
    public static readonly Color O2Popup = Color.FromBytes(150, 236, 255);
    public static readonly Color MessagePopup = Color.White;
    /// <summary>
    /// Black at about 27 % only darkens what lies beneath, so the track takes its tint from its
    /// background.
    /// </summary>
    public static readonly Color ProgressTrack = Color.FromBytes(0, 0, 0, 70);
    public static readonly Color CashProgress = Color.FromBytes(255, 200, 40);
    public static readonly Color O2Progress = Color.FromBytes(90, 210, 120);
    public static readonly Color Backdrop = Color.FromBytes(8, 16, 20, 150);
    /// <summary>
    /// The text colours are tuned against this cream. By the WCAG formula CardText reaches a
    /// contrast of about 12 on it and CardSoft about 5.2, so darkening the card costs CardSoft its
    /// legibility first.
    /// </summary>
    public static readonly Color Card = Color.FromBytes(250, 247, 236);
    public static readonly Color CardSoft = Color.FromBytes(96, 106, 110);
    public static readonly Color Panel = Color.FromBytes(34, 74, 60, 235);
    public static readonly Color CardText = Color.FromBytes(40, 52, 58);
    // An owned row's detail lines: what it uses in the coin's brown, what it pays in the tree's green; both dark
    // enough to read on a card (contrast of 4.5 or more).
    public static readonly Color OwnedUses = Color.FromBytes(150, 82, 20);
    /// <summary>
    /// On Card this green has a contrast of about 5.1 and OwnedUses about 5.6, which leaves little
    /// room to lighten either before the 4.5 floor is crossed.
    /// </summary>
    public static readonly Color OwnedYield = Color.FromBytes(38, 120, 60);
    /// <summary>A warning on a card, such as a producer out of oxygen.</summary>
    public static readonly Color Warning = Color.FromBytes(176, 38, 38);
    public static readonly Color Confirm = Color.FromBytes(76, 175, 80);
    public static readonly Color Dismiss = Color.FromBytes(120, 132, 136);
    /// <summary>
    /// The same red, green and blue as Bar with a lower alpha. No code ties the two together, so a
    /// new bar colour has to be repeated here by hand.
    /// </summary>
    public static readonly Color MenuButton = Color.FromBytes(22, 44, 52, 190);
    public static readonly Color RedDot = Color.FromBytes(232, 52, 52);
    /// <summary>
    /// Warning's red at alpha 240; change both together to keep them matching.
    /// </summary>
    public static readonly Color Notice = Color.FromBytes(176, 38, 38, 240);
    /// <summary>
    /// Confirm's green at about 24 % opacity, a tint that leaves what is beneath it readable.
    /// </summary>
    public static readonly Color OwnLine = Color.FromBytes(76, 175, 80, 60);
    public static readonly Color Video = Color.FromBytes(236, 120, 40);
    public static readonly Color VideoScreen = Color.FromBytes(6, 12, 14);
    /// <summary>
    /// Moving and resting are the same white and differ only in alpha, about 82 % against 31 %, so
    /// a blend between them changes opacity alone.
    /// </summary>
    public static readonly Color ScrollIndicatorMoving = Color.FromBytes(255, 255, 255, 210);
    public static readonly Color ScrollIndicatorResting = Color.FromBytes(255, 255, 255, 80);
    public static readonly Color PricePopup = Color.FromBytes(255, 128, 96);
    public static readonly Color BuyFlash = Color.FromBytes(255, 240, 170);
}
