/*
 * Checks that ScoreBands divides the scores from 0 to long.MaxValue into numbered bands without
 * gaps, and that Of and HighestIn agree on where a band ends.
 */
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

public sealed class ScoreBandsTests
{
    /// <summary>
    /// Up to 127 each score shown is a band of its own; 128 and 129 share one.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, 0L)]
    [InlineData(63L, 63, 63L)]
    [InlineData(64L, 64, 64L)]
    [InlineData(127L, 127, 127L)]
    [InlineData(128L, 128, 129L)]
    [InlineData(129L, 128, 129L)]
    [InlineData(long.MaxValue, ScoreBands.Count - 1, long.MaxValue)]
    public void A_score_has_its_band_and_the_bands_highest_score(long score, int band, long highest)
    {
        Assert.Equal((band, highest), (ScoreBands.Of(score), ScoreBands.HighestIn(score)));
    }

    [Fact]
    public void Bands_never_go_down_as_scores_go_up_and_each_ends_where_the_next_begins()
    {
        // Values around each power of two. For bit 62 the product with 3 overflows to a negative
        // number, which the filter drops.
        var scores = Enumerable.Range(0, 63).SelectMany(bit => new[] { (1L << bit) - 1, 1L << bit, (1L << bit) + 1, (1L << bit) * 3 / 2 }).Where(s => s >= 0).Order().ToList();

        foreach (var (lower, higher) in scores.Zip(scores.Skip(1)))
        {
            Assert.True(ScoreBands.Of(lower) <= ScoreBands.Of(higher), $"{lower} and {higher}");
            Assert.InRange(ScoreBands.HighestIn(lower), lower, long.MaxValue);
            Assert.Equal(ScoreBands.Of(lower), ScoreBands.Of(ScoreBands.HighestIn(lower)));
            // The last band ends at long.MaxValue, where adding 1 would overflow.
            if (ScoreBands.HighestIn(lower) < long.MaxValue) Assert.Equal(ScoreBands.Of(lower) + 1, ScoreBands.Of(ScoreBands.HighestIn(lower) + 1));
        }
    }
}
