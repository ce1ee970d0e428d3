using System.Collections.Concurrent;

namespace Sproutwerk.Engine;

/// <summary>
/// The main loop's hand-off: work posted from any thread, run in order on the main loop's thread at one fixed point
/// of the frame. Work that finishes on another thread (a web answer, say) reaches the scene only this way.
/// </summary>
internal sealed class PostedWork
{
    private readonly ConcurrentQueue<Action> posted = new();

    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs what was posted before this call began; work posted while it runs waits for the next call.</summary>
    public void RunDue()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var work); due--) work();
    }
}
