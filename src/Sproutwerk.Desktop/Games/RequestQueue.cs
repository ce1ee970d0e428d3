namespace Sproutwerk.Desktop;

/// <summary>
/// Runs the games service's requests one after another on the thread pool, in the order they were made, so the
/// frame never waits for them and a board read after a score report sees the score.
/// </summary>
public sealed class RequestQueue
{
    private readonly object gate = new();
    private Task tail = Task.CompletedTask;

    /// <summary>Waits until every queued request has finished, or the time is up; false when some are still running.</summary>
    public bool Drain(TimeSpan patience)
    {
        Task last;
        lock (gate) last = tail;
        return last.Wait(patience);
    }

    /// <summary>Queues the work; a failure of one request is its own business and never stops the ones after it.</summary>
    public Task Enqueue(Func<Task> work)
    {
        lock (gate)
        {
            tail = tail.ContinueWith(_ => work(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            return tail;
        }
    }
}
