using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Sproutwerk.Leaderboards;

/// <summary>
/// The one writer of a SQLite file: a thread of its own takes the writes queued by many requests and runs them in one
/// transaction, and each request hears back only once that transaction is committed, so an answered write is on disk
/// (a process killed right after loses nothing it answered). SQLite takes one writer at a time anyway; this way the
/// writers queue in memory rather than sleep on the file's lock. After a failed transaction its connection is closed
/// and a new one is opened for the next, so a disk that was full works again once it has room.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private const int MostPerTransaction = 500;

    private readonly BlockingCollection<IWriteJob> queue = new();
    private readonly Func<SqliteConnection> open;
    private readonly Thread thread;
    private SqliteConnection? connection;

    public SqliteWriter(Func<SqliteConnection> open)
    {
        this.open = open;
        thread = new Thread(Run) { IsBackground = true, Name = "Leaderboard writer" };
        thread.Start();
    }

    public Task<T> Write<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        var job = new WriteJob<T>(work);
        try
        {
            queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(SqliteWriter));
        }
        return job.Answer;
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        connection?.Dispose();
        queue.Dispose();
    }

    private void Run()
    {
        var batch = new List<IWriteJob>(MostPerTransaction);
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MostPerTransaction && queue.TryTake(out var next)) batch.Add(next);
            try
            {
                connection ??= open();
                using var transaction = connection.BeginTransaction();
                foreach (var job in batch) job.Run(connection, transaction);
                transaction.Commit();
                foreach (var job in batch) job.Succeed();
            }
            catch (Exception e)
            {
                connection?.Dispose();
                connection = null;
                foreach (var job in batch) job.Fail(e);
            }
            batch.Clear();
        }
    }

    private interface IWriteJob
    {
        void Run(SqliteConnection connection, SqliteTransaction transaction);

        void Succeed();

        void Fail(Exception e);
    }

    private sealed class WriteJob<T>(Func<DbConnection, DbTransaction, Task<T>> work) : IWriteJob
    {
        private readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? result;

        public Task<T> Answer => answer.Task;

        // SQLite's commands finish before they return, so the task is complete here.
        public void Run(SqliteConnection connection, SqliteTransaction transaction) => result = work(connection, transaction).GetAwaiter().GetResult();

        public void Succeed() => answer.TrySetResult(result!);

        public void Fail(Exception e) => answer.TrySetException(e);
    }
}
