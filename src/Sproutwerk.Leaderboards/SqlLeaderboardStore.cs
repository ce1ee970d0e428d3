using System.Data.Common;
using System.Globalization;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The players, their best scores and a count of bests per score band (<see cref="ScoreBands"/>), kept in the same
/// transaction as the bests, so a player's rank costs a walk of the bands above and of their own band, never a count
/// of the whole board. The SQL is written once; each database says how it opens connections, how its writes run and
/// which of its errors mean it cannot be used. Every value reaches SQL as a parameter.
/// </summary>
public abstract class SqlLeaderboardStore(SqlDialect dialect) : ILeaderboardStore
{
    /// <summary>
    /// 1: the first; 2: the count of bests per score band and the row the readiness check writes; 3: names keyed by
    /// what they look like (<see cref="PlayerNames.Key"/>), not by upper case.
    /// </summary>
    public const int SchemaVersion = 3;

    public abstract string Description { get; }

    /// <summary>An open connection for reading.</summary>
    protected abstract Task<DbConnection> OpenAsync();

    /// <summary>Runs the work in a write transaction and answers once it is committed.</summary>
    protected abstract Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work);

    /// <summary>Whether the exception is the database or its disk failing, rather than a fault of the program.</summary>
    protected abstract bool IsStoreFault(Exception e);

    public abstract void Dispose();

    public Task<bool> TryAddPlayerAsync(string name, string nameKey, byte[] tokenHash, DateTime utcNow) => Guarded(() => WriteAsync(async (connection, transaction) =>
    {
        await using var insert = Command(connection, transaction, """
            INSERT INTO players (name, name_key, token_hash, created_utc) VALUES (@name, @key, @hash, @now) ON CONFLICT DO NOTHING
            """, ("name", name), ("key", nameKey), ("hash", tokenHash), ("now", dialect.Stamp(utcNow)));
        return await insert.ExecuteNonQueryAsync() == 1;
    }));

    public Task<StoredPlayer?> FindPlayerAsync(byte[] tokenHash) => Guarded(async () =>
    {
        await using var connection = await OpenAsync();
        await using var select = Command(connection, null, "SELECT id, name FROM players WHERE token_hash = @hash", ("hash", tokenHash));
        await using var reader = await select.ExecuteReaderAsync();
        return await reader.ReadAsync() ? new StoredPlayer(reader.GetInt64(0), reader.GetString(1)) : null;
    });

    public Task<bool> ReplaceTokenAsync(byte[] oldTokenHash, byte[] newTokenHash) => Guarded(() => WriteAsync(async (connection, transaction) =>
    {
        await using var update = Command(connection, transaction, "UPDATE players SET token_hash = @new WHERE token_hash = @old",
            ("old", oldTokenHash), ("new", newTokenHash));
        return await update.ExecuteNonQueryAsync() == 1;
    }));

    public Task<long> KeepBestAsync(long playerId, string boardId, long score, DateTime utcNow) => Guarded(() => WriteAsync(async (connection, transaction) =>
    {
        if (dialect.LockPlayer != null)
        {
            await using var lockPlayer = Command(connection, transaction, dialect.LockPlayer, ("player", playerId));
            await lockPlayer.ExecuteNonQueryAsync();
        }
        long? old;
        await using (var select = Command(connection, transaction, "SELECT best FROM scores WHERE board = @board AND player_id = @player", ("board", boardId), ("player", playerId)))
        {
            old = await select.ExecuteScalarAsync() is { } found and not DBNull ? Convert.ToInt64(found) : null;
        }
        if (old >= score) return old.Value;
        var write = old == null
            ? "INSERT INTO scores (board, player_id, best, reached_utc) VALUES (@board, @player, @score, @now)"
            : "UPDATE scores SET best = @score, reached_utc = @now WHERE board = @board AND player_id = @player";
        await using (var keep = Command(connection, transaction, write, ("board", boardId), ("player", playerId), ("score", score), ("now", dialect.Stamp(utcNow))))
        {
            await keep.ExecuteNonQueryAsync();
        }
        var band = ScoreBands.Of(score);
        if (old is { } before && ScoreBands.Of(before) != band) await AddToBand(connection, transaction, boardId, ScoreBands.Of(before), -1);
        if (old == null || ScoreBands.Of(old.Value) != band) await AddToBand(connection, transaction, boardId, band, 1);
        return score;
    }));

    public Task<IReadOnlyList<BoardEntry>> TopAsync(string boardId, int count) => Guarded<IReadOnlyList<BoardEntry>>(async () =>
    {
        await using var connection = await OpenAsync();
        await using var select = Command(connection, null, """
            SELECT p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id
            WHERE s.board = @board ORDER BY s.best DESC, s.reached_utc, s.player_id LIMIT @count
            """, ("board", boardId), ("count", count));
        await using var reader = await select.ExecuteReaderAsync();
        var entries = new List<BoardEntry>();
        while (await reader.ReadAsync())
        {
            var score = reader.GetInt64(1);
            var rank = entries.Count > 0 && entries[^1].Score == score ? entries[^1].Rank : entries.Count + 1;
            entries.Add(new BoardEntry(rank, reader.GetString(0), score));
        }
        return entries;
    });

    public Task<BoardEntry?> LineOfAsync(long playerId, string boardId) => Guarded(async () =>
    {
        await using var connection = await OpenAsync();
        string name;
        long best;
        await using (var select = Command(connection, null, """
            SELECT p.name, s.best FROM scores s JOIN players p ON p.id = s.player_id WHERE s.board = @board AND s.player_id = @player
            """, ("board", boardId), ("player", playerId)))
        await using (var reader = await select.ExecuteReaderAsync())
        {
            if (!await reader.ReadAsync()) return null;
            (name, best) = (reader.GetString(0), reader.GetInt64(1));
        }
        // The players in the bands above, and those in the player's own band with a higher best; one statement, so
        // both counts come from the same moment.
        await using var rank = Command(connection, null, """
            SELECT (SELECT COALESCE(SUM(players), 0) FROM score_bands WHERE board = @board AND band > @band)
                 + (SELECT COUNT(*) FROM scores WHERE board = @board AND best > @best AND best <= @bandTop)
            """, ("board", boardId), ("band", ScoreBands.Of(best)), ("best", best), ("bandTop", ScoreBands.HighestIn(best)));
        var above = Convert.ToInt64(await rank.ExecuteScalarAsync());
        return new BoardEntry(checked((int)(above + 1)), name, best);
    });

    public Task CheckReadyAsync() => Guarded(async () =>
    {
        await using (var connection = await OpenAsync())
        await using (var read = Command(connection, null, "SELECT COUNT(*) FROM store_probe"))
        {
            await read.ExecuteScalarAsync();
        }
        return await WriteAsync(async (connection, transaction) =>
        {
            await using var write = Command(connection, transaction, "UPDATE store_probe SET checked_utc = @now", ("now", dialect.Stamp(DateTime.UtcNow)));
            return await write.ExecuteNonQueryAsync();
        });
    });

    /// <summary>
    /// Adds players with a best each on one board, many to a transaction, for trying the store at a size no real
    /// registration would reach soon. The names are "Seeded 0000001" on; the answer holds the tokens asked for.
    /// </summary>
    public async Task<IReadOnlyDictionary<int, string>> SeedAsync(string boardId, int count, Func<int, long> scoreOf, ISet<int> tokensWanted, DateTime utcNow)
    {
        const int chunk = 5000;
        var tokens = new Dictionary<int, string>();
        var now = dialect.Stamp(utcNow);
        var firstId = await Guarded(async () =>
        {
            await using var connection = await OpenAsync();
            await using var max = Command(connection, null, "SELECT COALESCE(MAX(id), 0) FROM players");
            return Convert.ToInt64(await max.ExecuteScalarAsync()) + 1;
        });
        for (var start = 0; start < count; start += chunk)
        {
            var players = new List<object[]>();
            var scores = new List<object[]>();
            var bands = new SortedDictionary<int, long>();
            for (var index = start; index < Math.Min(start + chunk, count); index++)
            {
                var token = AccessTokens.Create();
                if (tokensWanted.Contains(index)) tokens[index] = token;
                var name = $"Seeded {index + 1:D7}";
                var score = scoreOf(index);
                players.Add([firstId + index, name, PlayerNames.Key(name), AccessTokens.Hash(token), now]);
                scores.Add([boardId, firstId + index, score, now]);
                bands[ScoreBands.Of(score)] = bands.GetValueOrDefault(ScoreBands.Of(score)) + 1;
            }
            await Guarded(() => WriteAsync(async (connection, transaction) =>
            {
                await InsertRows(connection, transaction, "players (id, name, name_key, token_hash, created_utc)", players);
                await InsertRows(connection, transaction, "scores (board, player_id, best, reached_utc)", scores);
                foreach (var (band, added) in bands) await AddToBand(connection, transaction, boardId, band, added);
                return 0;
            }));
        }
        if (dialect.AfterGivenIds != null)
        {
            await Guarded(() => WriteAsync(async (connection, transaction) =>
            {
                await using var follow = Command(connection, transaction, dialect.AfterGivenIds);
                await follow.ExecuteNonQueryAsync();
                return 0;
            }));
        }
        return tokens;
    }

    /// <summary>Inserts the rows, <see cref="SqlDialect.RowsPerInsert"/> to a statement, reusing the statement for all.</summary>
    private async Task InsertRows(DbConnection connection, DbTransaction transaction, string into, List<object[]> rows)
    {
        var columns = rows[0].Length;
        for (var first = 0; first < rows.Count; first += dialect.RowsPerInsert)
        {
            var size = Math.Min(dialect.RowsPerInsert, rows.Count - first);
            var values = Enumerable.Range(0, size).Select(r => "(" + string.Join(", ", Enumerable.Range(0, columns).Select(c => $"@v{r}_{c}")) + ")");
            await using var insert = Command(connection, transaction, $"INSERT INTO {into} VALUES {string.Join(", ", values)}",
                [.. Enumerable.Range(0, size).SelectMany(r => Enumerable.Range(0, columns).Select(c => ($"v{r}_{c}", rows[first + r][c])))]);
            await insert.ExecuteNonQueryAsync();
        }
    }

    /// <summary>Brings the schema to this version's, in one transaction; a store made by a newer version is refused rather than misread.</summary>
    protected async Task MigrateAsync(DbConnection connection)
    {
        await using var transaction = await connection.BeginTransactionAsync();
        if (dialect.MigrationLock != null)
        {
            await using var take = Command(connection, transaction, dialect.MigrationLock);
            await take.ExecuteNonQueryAsync();
        }
        await using (var versions = Command(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)"))
            await versions.ExecuteNonQueryAsync();
        int found;
        await using (var read = Command(connection, transaction, "SELECT MAX(version) FROM schema_version"))
        {
            found = await read.ExecuteScalarAsync() is { } version and not DBNull ? Convert.ToInt32(version) : 0;
        }
        if (found > SchemaVersion)
            throw new InvalidDataException($"The leaderboard store {Description} has schema version {found}, made by a newer version; this one knows version {SchemaVersion}.");
        for (var version = found + 1; version <= SchemaVersion; version++)
        {
            foreach (var statement in dialect.Migrations[version - 1])
            {
                await using var step = Command(connection, transaction, statement);
                await step.ExecuteNonQueryAsync();
            }
            if (version == 2) await CountBands(connection, transaction);
            if (version == 3) await KeyNamesAnew(connection, transaction);
            await using var record = Command(connection, transaction, "INSERT INTO schema_version (version) VALUES (@version)", ("version", version));
            await record.ExecuteNonQueryAsync();
        }
        await transaction.CommitAsync();
    }

    /// <summary>Fills the band table from the bests already kept (a store from before there were bands).</summary>
    private static async Task CountBands(DbConnection connection, DbTransaction transaction)
    {
        var counts = new Dictionary<(string Board, int Band), long>();
        await using (var select = Command(connection, transaction, "SELECT board, best FROM scores"))
        await using (var reader = await select.ExecuteReaderAsync())
        {
            while (await reader.ReadAsync())
            {
                var key = (reader.GetString(0), ScoreBands.Of(Math.Max(0, reader.GetInt64(1))));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var ((board, band), players) in counts) await AddToBand(connection, transaction, board, band, players);
    }

    /// <summary>
    /// Gives every player the name key of this version. Players registered before whose names now count as one keep
    /// their names and tokens: the first registered gets the key, each later one a key of its own that no new name
    /// can have, so none of the names can be registered again.
    /// </summary>
    private static async Task KeyNamesAnew(DbConnection connection, DbTransaction transaction)
    {
        var players = new List<(long Id, string Name)>();
        await using (var select = Command(connection, transaction, "SELECT id, name FROM players ORDER BY id"))
        await using (var reader = await select.ExecuteReaderAsync())
        {
            while (await reader.ReadAsync()) players.Add((reader.GetInt64(0), reader.GetString(1)));
        }
        // First a key nobody has, so no new key can meet an old one while the keys are changed one by one.
        await using (var clear = Command(connection, transaction, "UPDATE players SET name_key = '#' || id"))
            await clear.ExecuteNonQueryAsync();
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, name) in players)
        {
            var key = PlayerNames.Key(name);
            if (!taken.Add(key)) key += "#" + id.ToString(CultureInfo.InvariantCulture);
            await using var update = Command(connection, transaction, "UPDATE players SET name_key = @key WHERE id = @id", ("key", key), ("id", id));
            await update.ExecuteNonQueryAsync();
        }
    }

    private static async Task AddToBand(DbConnection connection, DbTransaction transaction, string boardId, int band, long players)
    {
        await using var add = Command(connection, transaction, """
            INSERT INTO score_bands (board, band, players) VALUES (@board, @band, @players)
            ON CONFLICT (board, band) DO UPDATE SET players = score_bands.players + excluded.players
            """, ("board", boardId), ("band", band), ("players", players));
        await add.ExecuteNonQueryAsync();
    }

    /// <summary>Runs a store operation; the database failing, or a row it holds that cannot be read, becomes <see cref="StoreUnavailableException"/>.</summary>
    private async Task<T> Guarded<T>(Func<Task<T>> operation)
    {
        try
        {
            return await operation();
        }
        catch (StoreUnavailableException)
        {
            throw;
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            throw new StoreUnavailableException($"The leaderboard store {Description} cannot be used: {e.Message}", e);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or (InvalidOperationException and not ObjectDisposedException))
        {
            throw new StoreUnavailableException($"The leaderboard store {Description} holds a row that cannot be read: {e.Message}", e);
        }
    }

    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
