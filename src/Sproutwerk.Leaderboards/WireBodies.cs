using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sproutwerk.Leaderboards;

// The JSON bodies of the games server's HTTP interface, shared by the server and its client so they cannot drift
// apart. Names are written in camelCase on the wire: {"name": …}, {"score": …}, {"best": …}, {"entries": …, "me": …}.

/// <summary>A player's name: what a client registers, and what the server says a token belongs to.</summary>
public sealed record PlayerBody(string Name);

/// <summary>A score a player posts.</summary>
public sealed record ScoreBody(long Score);

/// <summary>The player's best on a board after a post.</summary>
public sealed record BestBody(long Best);

/// <summary>A board's top lines and the asking player's own line, or null.</summary>
public sealed record StandingBody(IReadOnlyList<BoardEntry> Entries, BoardEntry? Me);

/// <summary>The server's explanation of a refusal (a problem answer): only what the client shows of it.</summary>
internal sealed record ProblemBody(string? Title, string? Detail);

/// <summary>The bodies' JSON, their readers and writers made when the code is built (no reflection at run time).</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
[JsonSerializable(typeof(PlayerBody))]
[JsonSerializable(typeof(ScoreBody))]
[JsonSerializable(typeof(BestBody))]
[JsonSerializable(typeof(StandingBody))]
[JsonSerializable(typeof(Registration))]
[JsonSerializable(typeof(ProblemBody))]
internal sealed partial class WireJson : JsonSerializerContext;
