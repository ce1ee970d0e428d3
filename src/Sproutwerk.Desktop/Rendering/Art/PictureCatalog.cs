/*
 * Lists the game's pictures as objects that can paint themselves; no pixels are made here. All
 * first creates four emblems, then hands them to the pictures that show them, while the other
 * pictures take a sprite with a few settings or no argument at all. PaintedPicture.Of later turns
 * one entry into pixels by calling its Draw on a canvas of the picture's size. A change in how an
 * entry draws goes together with raising ArtVersion.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>Every picture the game shows, by sprite name.</summary>
public static class PictureCatalog
{
    /// <summary>
    /// The version of how the pictures are drawn, part of the art cache's key: raise it whenever a picture is drawn
    /// differently under the same name and size, so every player's cached pictures are painted anew. New, renamed and
    /// resized pictures change the key by themselves.
    /// </summary>
    public const int ArtVersion = 1;

    /// <summary>
    /// Builds new emblems and new pictures on each call, so two calls give equal lists of different
    /// objects. A new picture class has to be added here to be part of the result.
    /// </summary>
    public static IReadOnlyList<IPicture> All()
    {
        // One emblem object serves several pictures: the coin goes into ten entries, the diamond
        // into three and the bubble into two. An emblem must therefore keep nothing from one
        // drawing that would alter the next, and a change to how it draws alters all the entries
        // holding it under unchanged names and sizes, which calls for a higher ArtVersion.
        var coin = new CoinEmblem();
        var bubble = new BubbleEmblem();
        var diamond = new DiamondEmblem();
        var leaf = new LeafEmblem();
        // Classes listed more than once, such as BirdArt, FlowerArt and CoinPileArt, are told
        // their sprite here; others, such as SunflowerArt, name it themselves.
        return
        [
            new BackgroundArt(),
            new TreeArt(),
            new EmblemPicture(Sprites.Coin, coin, 256f),
            new EmblemPicture(Sprites.CashIcon, coin, 64f),
            new EmblemPicture(Sprites.O2Icon, bubble, 64f),
            new EmblemPicture(Sprites.DiaIcon, diamond, 64f),
            new TokenPicture(Sprites.CashToken, coin),
            new TokenPicture(Sprites.O2Token, bubble),
            new TokenPicture(Sprites.DiaToken, diamond),
            new BalloonArt(),
            new BirdArt(Sprites.BirdWingUp, WingBeat.Up),
            new BirdArt(Sprites.BirdWingLevel, WingBeat.Level),
            new BirdArt(Sprites.BirdWingDown, WingBeat.Down),
            new SparkleArt(),
            new BoostPicture(Sprites.CashTapItem, coin, Rgba.Hex(0x4CBF3C)),
            new BoostPicture(Sprites.O2TapItem, leaf, Rgba.Hex(0x2FA8E8)),
            new MoonClockArt(),
            new PodiumIcon(),
            new GearIcon(),
            new ChartIcon(),
            new TapBonusArt(coin),
            new VideoIconArt(),
            new TutorialArrowArt(),
            new GiftIcon(),
            new ClipboardIcon(),
            new CheckMarkArt(),
            new EmptyTaskArt(),
            new TradeIcon(),
            new ShopIcon(diamond),
            new TradeArrowArt(),
            new PiggyBankArt(coin),
            new LemonadeStandArt(),
            new CoinJarArt(),
            new BakeSaleArt(),
            new FlowerKioskArt(),
            new BikeShopArt(coin),
            new CornerCafeArt(),
            new MarketStallArt(),
            new WorkshopArt(),
            new BoutiqueArt(),
            new BakeryChainArt(),
            new ToyFactoryArt(),
            new CinemaArt(),
            new ShoppingMallArt(),
            new HarbourArt(),
            new BankArt(coin),
            new AirlineArt(),
            new StockExchangeArt(),
            new SpacePortArt(),
            new MintArt(coin),
            new SeedlingArt(),
            new FernArt(),
            new SunflowerArt(),
            new HedgeArt(),
            new HerbGardenArt(),
            new OrchardArt(),
            new BambooGroveArt(),
            new MeadowArt(),
            new GreenhouseArt(),
            new BirchWoodArt(),
            new PineForestArt(),
            new MossValleyArt(),
            new KelpFarmArt(),
            new OakForestArt(),
            new JungleArt(),
            new RainforestArt(),
            new AlgaePondArt(),
            new CloudForestArt(),
            new SkyGardenArt(),
            new LivingPlanetArt(),
            new CloudArt(),
            new MoonArt(),
            new StarArt(),
            new SproutArt(),
            new BushArt(),
            new FlowerArt(Sprites.MeadowFlowerYellow, Rgba.Hex(0xFFD23F)),
            new FlowerArt(Sprites.MeadowFlowerPink, Rgba.Hex(0xFF7FA8)),
            new FlowerArt(Sprites.MeadowFlowerBlue, Rgba.Hex(0x7FA8FF)),
            new CoinPileArt(Sprites.MeadowCoins, 2),
            new CoinPileArt(Sprites.MeadowCoinHeap, 4),
            new MoneyBagArt(coin),
        ];
    }
}
