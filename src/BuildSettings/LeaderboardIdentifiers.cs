namespace Sproutwerk;

/// <summary>
/// The five leaderboards, settings of the build: their identifiers and titles, in the order players see them. This
/// one file is compiled into the game and into the leaderboards library, so the game, the desktop's client and the
/// games server always agree on them.
/// </summary>
internal static class LeaderboardIdentifiers
{
    public const string CollectedBalloons = "balloons-caught";
    public const string ClicksOnCoin = "coin-taps";
    public const string ClicksOnTree = "tree-taps";
    public const string EarnedMoney = "money-collected";
    public const string EarnedOxygen = "oxygen-collected";

    public static readonly (string Id, string Title)[] InOrder =
    [
        (CollectedBalloons, "Balloons caught"),
        (ClicksOnCoin, "Coin taps"),
        (ClicksOnTree, "Tree taps"),
        (EarnedMoney, "Money collected"),
        (EarnedOxygen, "Oxygen collected"),
    ];
}
