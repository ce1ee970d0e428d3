namespace Sproutwerk.Leaderboards;

/// <summary>What the games service answered: a value when all went well, else the status and a message saying why.</summary>
public sealed record Answer<T>(LeaderboardStatus Status, T? Value, string Message)
{
    public bool IsOk => Status == LeaderboardStatus.Ok;

    public static Answer<T> Ok(T value) => new(LeaderboardStatus.Ok, value, "");

    public static Answer<T> Refused(LeaderboardStatus status, string message) => new(status, default, message);
}
