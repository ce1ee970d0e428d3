/*
 * Fills the history at moments relative to one fixed time and reads it back as hour and day
 * buckets or as text. An added amount counts in both an hour and a day, and the two kinds are cut
 * off separately. Reading takes the current time as well, because that decides which lines are
 * outdated.
 */
namespace Sproutwerk.Tests.Core;

/// <summary>The earnings by hour and by day, and their text form.</summary>
public class EarningsHistoryTests
{
    /// <summary>
    /// At 35 minutes past, twenty minutes earlier still falls in the same hour.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 14, 35, 0);

    [Fact]
    public void Earnings_go_into_their_hour_and_their_day_and_the_spans_end_now()
    {
        var history = new EarningsHistory();
        history.Add(Now.AddHours(-2), 100, 400);
        history.Add(Now.AddMinutes(-20), 5, 7);
        history.Add(Now, 10, 20);
        // The negative amount is ignored while its partner counts: the hour gets 5 + 10 = 15 and 7
        // + 20 + 3 = 30. The day adds the 100 and 400 from two hours before, giving 115 and 430.
        history.Add(Now, -50, 3);

        var hours = history.LastHours(Now);
        var days = history.LastDays(Now);

        Assert.Equal(24, hours.Count);
        Assert.Equal((new DateTime(2026, 12, 23, 14, 0, 0), new EarningsHistory.Earned(15, 30)), hours[^1]);
        Assert.Equal(new EarningsHistory.Earned(100, 400), hours[^3].Earned);
        Assert.Equal(new DateTime(2026, 12, 22, 15, 0, 0), hours[0].Start);
        Assert.Equal(30, days.Count);
        Assert.Equal((Now.Date, new EarningsHistory.Earned(115, 430)), days[^1]);
        Assert.Equal(Now.Date.AddDays(-29), days[0].Start);
    }

    [Fact]
    public void It_never_holds_more_than_a_day_of_hours_and_a_month_of_days()
    {
        var history = new EarningsHistory();
        // Ninety days are added oldest first, far more than either span can hold, so the 54 lines
        // left show that old buckets are dropped.
        for (var hour = 24 * 90; hour >= 0; hour--) history.Add(Now.AddHours(-hour), 1, 1);

        var lines = history.Write().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(24 + 30, lines.Length);
        Assert.All(history.LastHours(Now), bucket => Assert.Equal(new EarningsHistory.Earned(1, 1), bucket.Earned));
    }

    [Fact]
    public void Its_text_reads_back_as_it_was_leaving_out_unreadable_and_outdated_lines()
    {
        var history = new EarningsHistory();
        history.Add(Now.AddDays(-12), 9, 8);
        history.Add(Now.AddHours(-3), 1_234, long.MaxValue);
        // The impossible hour, the word for a date, the unknown kind and the negative amount make
        // the four unreadable lines. The 2025 line is well formed but outdated, so it is dropped
        // without being counted, as is the blank line.
        var text = history.Write() + "hour 2026-12-23T99 1 1\nday yesterday 1 1\nweek 2026-12-20 1 1\nday 2026-12-20 -5 1\nday 2025-01-01 7 7\n\n";

        var read = EarningsHistory.Read(text, Now, out var unreadable);

        Assert.Equal(history.Write(), read.Write());
        Assert.Equal(4, unreadable);
    }

    [Fact]
    public void A_clock_set_back_keeps_no_earnings_from_what_is_now_the_future()
    {
        var history = new EarningsHistory();
        history.Add(Now, 5, 5);

        history.Add(Now.AddDays(-2), 1, 1);

        // Only the first 23 hours must be empty, since the last one holds the amount just added.
        Assert.All(history.LastHours(Now.AddDays(-2)).Take(23), bucket => Assert.Equal(default, bucket.Earned));
        Assert.DoesNotContain(Now.Date.ToString("yyyy-MM-dd"), history.Write());
    }
}
