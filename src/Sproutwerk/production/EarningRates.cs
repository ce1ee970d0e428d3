namespace Sproutwerk;

/// <summary>
/// What each currency earns a second, steady enough to read: a producer's tick counts as its amount spread over its
/// interval (so a producer that pays every ten seconds does not make the figure jump), and taps count over the last
/// <see cref="TapWindow"/> seconds. Cash producers take their oxygen as a flow of their own, so the oxygen figure is
/// what the tree and the O2 producers make less what the Cash producers use. Purchases and one-off rewards are not
/// earnings and do not move it. The top bar and the statistics both show this figure.
/// </summary>
public sealed class EarningRates
{
    public const float TapWindow = 10f;

    /// <summary>A producer that stops ticking (its flow not renewed) drops out after this many of its intervals.</summary>
    private const float FlowLastsIntervals = 2f;

    /// <summary>A producer's flow is the mean of its last ticks, so one that pays only every other tick for want of oxygen reads steady.</summary>
    public const int TicksAveraged = 6;

    private readonly Dictionary<(object Source, string Currency), Flowing> flows = new();
    private readonly Dictionary<string, Queue<(float Time, long Amount)>> taps = new();

    /// <summary>
    /// A producer's tick (or, <paramref name="fresh"/>, its new level: the ticks before it no longer tell) as its
    /// steady part of a currency's figure, until it is renewed or runs out.
    /// </summary>
    public void Flow(object source, string currency, double perSecond, float interval, float now, bool fresh = false)
    {
        if (!flows.TryGetValue((source, currency), out var flow) || fresh) flows[(source, currency)] = flow = new Flowing();
        flow.Add(perSecond, now + Math.Max(interval, 0.1f) * FlowLastsIntervals);
    }

    /// <summary>An amount earned by a tap.</summary>
    public void Tapped(string currency, long amount, float now)
    {
        if (!taps.TryGetValue(currency, out var queue)) taps[currency] = queue = new Queue<(float, long)>();
        queue.Enqueue((now, amount));
        Forget(queue, now);
    }

    /// <summary>The currency's earnings a second at the moment <paramref name="now"/>.</summary>
    public double PerSecond(string currency, float now)
    {
        var sum = 0d;
        foreach (var ((_, name), flow) in flows)
        {
            if (name == currency && flow.Until >= now) sum += flow.Mean;
        }
        if (taps.TryGetValue(currency, out var queue))
        {
            Forget(queue, now);
            foreach (var (_, amount) in queue) sum += amount / (double)TapWindow;
        }
        return sum;
    }

    /// <summary>The last ticks' rates of one producer in one currency, and until when they count.</summary>
    private sealed class Flowing
    {
        private readonly Queue<double> last = new();

        public float Until { get; private set; }

        public double Mean => last.Count == 0 ? 0 : last.Average();

        public void Add(double perSecond, float until)
        {
            last.Enqueue(perSecond);
            if (last.Count > TicksAveraged) last.Dequeue();
            Until = until;
        }
    }

    private static void Forget(Queue<(float Time, long Amount)> queue, float now)
    {
        while (queue.Count > 0 && queue.Peek().Time <= now - TapWindow) queue.Dequeue();
    }
}
