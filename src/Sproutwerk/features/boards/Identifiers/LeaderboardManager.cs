/// <summary>The leaderboard identifiers, for whoever needs them outside the leaderboard behaviour.</summary>
public static class LeaderboardManager
{
    /// <summary>
    /// The constants here forward to LeaderboardIdentifiers, so a value is changed there and not
    /// here; being const, they are copied into assemblies that use them, which must be rebuilt
    /// after a change.
    /// </summary>
    public const string leaderboard_collected_balloons = Sproutwerk.LeaderboardIdentifiers.CollectedBalloons;
    public const string leaderboard_clicks_on_coin = Sproutwerk.LeaderboardIdentifiers.ClicksOnCoin;
    public const string leaderboard_clicks_on_tree = Sproutwerk.LeaderboardIdentifiers.ClicksOnTree;
    public const string leaderboard_total_earned_money = Sproutwerk.LeaderboardIdentifiers.EarnedMoney;
    public const string leaderboard_total_earned_oxygen = Sproutwerk.LeaderboardIdentifiers.EarnedOxygen;
}
