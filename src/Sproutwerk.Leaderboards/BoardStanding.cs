namespace Sproutwerk.Leaderboards;

/// <summary>A board's top lines and the asking player's own line (none when the player has no score there).</summary>
public sealed record BoardStanding(string BoardId, IReadOnlyList<BoardEntry> Entries, BoardEntry? Me);
