using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// A trade offer: an amount of one currency the player gives for an amount of another (or the same) currency. The
/// two sides are drawn by two rolls of 1 to 100 from the offer table and priced from the base rewards of this
/// moment, so offers grow with the player's items. An offer that gives nothing is no offer.
/// </summary>
public class MiniTaskVO
{
    public const int LowestRoll = 1;
    public const int HighestRoll = 100;

    public long giveValue;
    public long getValue;
    public string giveType = "";
    public string getType = "";
    public SpriteId spritegive;
    public SpriteId spriteget;

    /// <summary>A part of a currency's base reward, in whole numbers: the base reward times <c>Times</c>, divided by <c>Per</c>.</summary>
    public sealed record Share(long Times, long Per)
    {
        /// <summary>The share of a base reward, the remainder of the division dropped.</summary>
        public long Of(long baseReward) => baseReward * Times / Per;
    }

    /// <summary>
    /// A row of the offer table: the rolls from <c>FirstRoll</c> to <c>LastRoll</c> trade this currency, giving the
    /// <c>Give</c> share of its base reward or getting the <c>Get</c> share. A diamond's base reward is 1.
    /// </summary>
    public sealed record Offer(int FirstRoll, int LastRoll, Currency Currency, Share Give, Share Get);

    /// <summary>The offer table, in the order of the rolls: diamonds 4 %, money 45 %, oxygen 51 %.</summary>
    public static readonly IReadOnlyList<Offer> Table =
    [
        new(1, 4, Currencies.Dia, new Share(1, 1), new Share(2, 1)),
        new(5, 49, Currencies.Cash, new Share(1, 10), new Share(1, 7)),
        new(50, 100, Currencies.O2, new Share(1, 10), new Share(1, 7)),
    ];

    /// <summary>Whether there is nothing to trade: the state before an offer is drawn and after one is done with.</summary>
    public bool IsEmpty => giveValue == 0;

    /// <summary>
    /// The offer for a give roll and a get roll, each from 1 to 100, with the currencies' pictures handed in. A roll
    /// outside that range leaves its side empty.
    /// </summary>
    public static MiniTaskVO getMiniTask(int give, int get, SpriteId sCash, SpriteId sO2, SpriteId sDia) =>
        getMiniTask(GameRun.Current.Items(), give, get, sCash, sO2, sDia);

    /// <summary>The same, priced from item levels (a run's items).</summary>
    public static MiniTaskVO getMiniTask(IItemLevels levels, int give, int get, SpriteId sCash, SpriteId sO2, SpriteId sDia)
    {
        var offer = new MiniTaskVO();
        if (RowFor(give) is { } giving)
        {
            offer.giveValue = giving.Give.Of(giving.Currency.BaseReward(levels));
            offer.giveType = giving.Currency.ClickName;
            offer.spritegive = giving.Currency.Pick(sCash, sO2, sDia);
        }
        if (RowFor(get) is { } getting)
        {
            offer.getValue = getting.Get.Of(getting.Currency.BaseReward(levels));
            offer.getType = getting.Currency.ClickName;
            offer.spriteget = getting.Currency.Pick(sCash, sO2, sDia);
        }
        return offer;
    }

    private static Offer? RowFor(int roll)
    {
        foreach (var row in Table)
        {
            if (roll >= row.FirstRoll && roll <= row.LastRoll) return row;
        }
        return null;
    }
}
