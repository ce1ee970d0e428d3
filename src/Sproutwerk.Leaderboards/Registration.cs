namespace Sproutwerk.Leaderboards;

/// <summary>A new player: the name as kept and the secret token, which is shown this once and never again.</summary>
public sealed record Registration(string Name, string Token);
