namespace Sproutwerk;

/// <summary>What the games service gave for a board: its top lines and the player's own line, or why it could not.</summary>
public sealed record LeaderboardPage(string LeaderboardId, IReadOnlyList<LeaderboardLine> Lines, LeaderboardLine? Me, string Problem = "")
{
    public bool Failed => Problem.Length > 0;

    public static LeaderboardPage Unavailable(string leaderboardId, string problem) => new(leaderboardId, [], null, problem);
}
