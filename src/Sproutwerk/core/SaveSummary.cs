using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// What a save holds, in the few lines a player recognises their game by: the three balances, the sum of the item
/// levels and when it was last played (its exit time as stored: UTC as the game writes it, or a local time).
/// </summary>
public sealed record SaveSummary(long Cash, long O2, long Dia, long LevelSum, DateTime LastPlayedStored)
{
    public static SaveSummary Of(Saving record) => new(
        Currencies.Cash.BalanceIn(record),
        Currencies.O2.BalanceIn(record),
        Currencies.Dia.BalanceIn(record),
        SavingFields.LevelFields().Values.Sum(field => (long)field(record)),
        record.lastExitDateTime);

    /// <summary>"Cash 1.234 · O2 56 · Dia 7", in the notation given (the player's, in the game).</summary>
    public string Balances(NumberNotation notation = NumberNotation.Standard) =>
        $"Cash {NumberFormat.Full(Cash, notation)} · O2 {NumberFormat.Full(O2, notation)} · Dia {NumberFormat.Full(Dia, notation)}";

    /// <summary>"Item levels: 123".</summary>
    public string Levels(NumberNotation notation = NumberNotation.Standard) => "Item levels: " + NumberFormat.Full(LevelSum, notation);

    /// <summary>The summary's three lines: balances, item levels, last played.</summary>
    public string[] Lines(IClock clock, NumberNotation notation = NumberNotation.Standard) =>
        [Balances(notation), Levels(notation), "Last played: " + LastPlayed(clock)];

    /// <summary>When it was last played, in the computer's local time ("never" for a fresh save).</summary>
    public string LastPlayed(IClock clock) => LastPlayedStored.Ticks == 0 ? "never" : LocalTime.Text(LastPlayedStored, clock);
}
