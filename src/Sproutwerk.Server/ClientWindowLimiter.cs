using System.Diagnostics.CodeAnalysis;
using System.Threading.RateLimiting;

namespace Sproutwerk.Server;

/// <summary>
/// So many permits for one client in a window that starts at its first request; the window after that starts at
/// its next request. A refusal says how long is left of the window, not the window's whole length. Reads its own
/// clock, so a test can move time.
/// </summary>
public sealed class ClientWindowLimiter(int permits, TimeSpan window, TimeProvider time) : RateLimiter
{
    private readonly Lock guard = new();
    private DateTimeOffset windowEnd = DateTimeOffset.MinValue;
    private int used;

    /// <summary>Idle once its window is over, so the partitioned limiter can drop it.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (guard)
            {
                var now = time.GetUtcNow();
                return now >= windowEnd ? now - (windowEnd == DateTimeOffset.MinValue ? now : windowEnd) : null;
            }
        }
    }

    public override RateLimiterStatistics GetStatistics()
    {
        lock (guard)
        {
            return new RateLimiterStatistics { CurrentAvailablePermits = time.GetUtcNow() >= windowEnd ? permits : permits - used };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (guard)
        {
            var now = time.GetUtcNow();
            if (now >= windowEnd)
            {
                windowEnd = now + window;
                used = 0;
            }
            if (used + permitCount <= permits)
            {
                used += permitCount;
                return Lease.Granted;
            }
            return new Lease(windowEnd - now);
        }
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancel) => new(AttemptAcquireCore(permitCount));

    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
    {
        public static readonly Lease Granted = new(null);

        public override bool IsAcquired => retryAfter == null;

        public override IEnumerable<string> MetadataNames => retryAfter == null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = retryAfter;
            return retryAfter != null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
