/*
 * Hands out a test's queued numbers in the order queued, with whole numbers and fractions in
 * separate queues; a draw whose queue is empty goes to the seeded generator both kinds share.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>Random numbers a test chooses: queued whole numbers and fractions first, then seeded ones.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> wholes = new();
    private readonly Queue<float> fractions = new();
    private readonly SeededRandom fallback = new(99);

    public ScriptedRandom Next(params int[] values)
    {
        foreach (var value in values) wholes.Enqueue(value);
        return this;
    }

    public ScriptedRandom NextFraction(params float[] values)
    {
        foreach (var value in values) fractions.Enqueue(value);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!wholes.TryDequeue(out var value)) return fallback.Range(minInclusive, maxExclusive);
        // The upper bound is exclusive: for Range(0, 3) a queued 2 passes, while a queued 3 fails
        // the test instead of being clamped.
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (!fractions.TryDequeue(out var value)) return fallback.Range(minInclusive, maxInclusive);
        // Here both ends count, so Range(0f, 1f) accepts a queued 1.
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }
}
