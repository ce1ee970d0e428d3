using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The table of the three currencies: money ("Cash"), oxygen ("O2") and diamonds ("Dia").</summary>
public static class Currencies
{
    public static readonly Currency Cash = new(0, "Cash", 1, " $", Sprites.CashIcon, Sprites.CashToken, static s => ref s.w1Cash, static s => ref s.totalCashCollected);
    public static readonly Currency O2 = new(1, "O2", 2, " O²", Sprites.O2Icon, Sprites.O2Token, static s => ref s.w1O2, static s => ref s.totalO2Collected);
    public static readonly Currency Dia = new(2, "Dia", 3, " Diamond", Sprites.DiaIcon, Sprites.DiaToken, static s => ref s.dias, null);

    /// <summary>In the order of the top bar.</summary>
    public static readonly IReadOnlyList<Currency> All = [Cash, O2, Dia];

    /// <summary>The currency of a counter name; none for a name no currency bears.</summary>
    public static Currency? Find(string clickName)
    {
        foreach (var currency in All)
        {
            if (currency.ClickName == clickName) return currency;
        }
        return null;
    }

    /// <summary>The reward roll the balloon and the bird share: money 50 %, oxygen 45 %, a diamond 5 %.</summary>
    public static Currency Draw(IRandom random) => random.Range(1, 101) switch
    {
        <= 50 => Cash,
        <= 95 => O2,
        _ => Dia,
    };
}
