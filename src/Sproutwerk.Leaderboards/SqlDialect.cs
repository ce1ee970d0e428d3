namespace Sproutwerk.Leaderboards;

/// <summary>
/// What differs between the databases a <see cref="SqlLeaderboardStore"/> runs on; the rest of its SQL is written
/// once for all. Parameters are written "@name" on every database.
/// </summary>
public sealed record SqlDialect
{
    /// <summary>The statements that bring the schema from one version to the next; version N is the N-th entry.</summary>
    public required IReadOnlyList<IReadOnlyList<string>> Migrations { get; init; }

    /// <summary>Run first in the transaction that migrates, so two processes starting at once take turns; none when one writer is all there is.</summary>
    public string? MigrationLock { get; init; }

    /// <summary>Run first when a player's best changes, so two changes of one player take turns; none when one writer is all there is.</summary>
    public string? LockPlayer { get; init; }

    /// <summary>Run after players were added with ids of their own, so the next generated id follows them.</summary>
    public string? AfterGivenIds { get; init; }

    /// <summary>How many rows one INSERT of many rows carries: a few on SQLite, which looks parameters up one by one, many where each statement is a round trip.</summary>
    public int RowsPerInsert { get; init; } = 1;

    /// <summary>A moment as the database keeps it; the stored form sorts in time order.</summary>
    public required Func<DateTime, object> Stamp { get; init; }
}
