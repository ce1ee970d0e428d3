namespace Sproutwerk;

/// <summary>One line of a leaderboard: the place (equal scores share it), the player and the best score.</summary>
public sealed record LeaderboardLine(int Rank, string Name, long Score);
