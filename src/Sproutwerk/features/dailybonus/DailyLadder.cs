namespace Sproutwerk;

/// <summary>
/// The five days of the daily bonus: money, oxygen, more money, more oxygen, then a diamond. The ladder step (the
/// claims paid in the current ladder) picks the day; after the fifth claim the next one is day 1 again.
/// </summary>
public static class DailyLadder
{
    /// <summary>The days of the ladder, one box each in the dialog.</summary>
    public const int DayCount = 5;

    public static readonly IReadOnlyList<DailyStep> Days =
    [
        new(1, Currencies.Cash, 20),
        new(2, Currencies.O2, 20),
        new(3, Currencies.Cash, 35),
        new(4, Currencies.O2, 35),
        new(5, Currencies.Dia, 1),
    ];

    /// <summary>The day a claim at this ladder step pays; none for a step outside the ladder (a hand-made save).</summary>
    public static DailyStep? StepFor(int claimsPaid) =>
        claimsPaid >= 0 && claimsPaid < Days.Count ? Days[claimsPaid] :
        claimsPaid == Days.Count ? Days[0] : null;
}
