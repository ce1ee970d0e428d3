using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>Every picture the game shows, by sprite name.</summary>
public static class PictureCatalog
{
    public static IReadOnlyList<IPicture> All()
    {
        var coin = new CoinEmblem();
        var bubble = new BubbleEmblem();
        var diamond = new DiamondEmblem();
        var leaf = new LeafEmblem();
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
        ];
    }
}
