namespace Sproutwerk.Leaderboards;

/// <summary>One leaderboard: the identifier clients use and the title players read.</summary>
public sealed record Board(string Id, string Title);
