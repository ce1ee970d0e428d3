namespace Sproutwerk.Leaderboards;

/// <summary>How a request to the games service ended.</summary>
public enum LeaderboardStatus
{
    Ok,
    InvalidName,
    NameTaken,
    NotSignedIn,
    UnknownBoard,
    InvalidScore,
    InvalidTop,
    /// <summary>The service could not be reached or answered something unexpected; try again later.</summary>
    Unavailable,
}
