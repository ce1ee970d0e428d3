namespace Sproutwerk.Leaderboards;

/// <summary>
/// Scores grouped into bands, so a player's rank is the number of players in the bands above theirs (a short table
/// the store keeps beside the bests) plus the few in their own band above them. Below 64 each score is a band of its
/// own; above, each doubling of the score is split into 64 bands, so no band spans more than about 1.6 % of its scores
/// and a board of any spread has at most <see cref="Count"/> bands.
/// </summary>
public static class ScoreBands
{
    private const int FineBits = 6;
    private const long Fine = 1L << FineBits;

    public const int Count = (int)Fine + (63 - FineBits) * (int)Fine;

    /// <summary>The band of a score (0 or above); a higher score is never in a lower band.</summary>
    public static int Of(long score)
    {
        if (score < Fine) return (int)score;
        var top = 63 - long.LeadingZeroCount(score);
        var part = (score >> (int)(top - FineBits)) & (Fine - 1);
        return (int)(Fine + (top - FineBits) * Fine + part);
    }

    /// <summary>The highest score in the band of this score.</summary>
    public static long HighestIn(long score)
    {
        if (score < Fine) return score;
        var shift = (int)(63 - long.LeadingZeroCount(score) - FineBits);
        return ((score >> shift) << shift) + ((1L << shift) - 1);
    }
}
