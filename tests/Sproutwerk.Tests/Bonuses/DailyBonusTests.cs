/*
 * Plays the daily bonus through its dialog, with a scripted time service supplying the date and
 * scripted videos for the doubled claim. The game knows no date until a test answers through
 * DateIs, and a new question follows only after time away. Two saved values decide a claim:
 * lastNrDailyBonus, the step on the ladder, and lastDayOfDailyBonus, the day last paid. Tests set
 * these, tap the dialog's buttons and compare balances, popups, check marks and the red dot.
 * Opening the dialog can itself change the step, so the order of opening and setting matters.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

/// <summary>The daily bonus: its ladder, one claim a day by the time service's date, its red dot and its dialog.</summary>
public class DailyBonusTests : HeadlessSceneTest
{
    /// <summary>
    /// A day is stored as one number, day then month then year, here 17-05-2020. A leading zero is
    /// lost: 1 January 2027 becomes 1012027.
    /// </summary>
    private const int Today = 17052020;

    /// <summary>
    /// With a service address set, the date stays unknown until a test completes the request,
    /// either with a date or with a failure.
    /// </summary>
    public DailyBonusTests() => Start(options: new HeadlessOptions { TimeServiceUrl = "https://time.test/now" });

    private static Saving Sav => GlobalManager.sav;

    private bool DotShown => host.Scene.Find("DailyDot")!.ActiveSelf;

    /// <summary>
    /// Index 0 is day 1.
    /// </summary>
    private bool[] Checks => Enumerable.Range(1, 5).Select(day => host.Scene.Find($"DailyDay{day}Check")!.ActiveSelf).ToArray();

    private string DayLabel(int day) => host.Object($"DailyDay{day}Value").GetComponent<TextLabel>()!.Text;

    private static (long Cash, long O2, long Dia) Balances() =>
        (ClickManager.GetInstance("Cash").Clicks, ClickManager.GetInstance("O2").Clicks, ClickManager.GetInstance("Dia").Clicks);

    /// <summary>Levels that make the money base reward 154 and the oxygen one 22.</summary>
    private void OwnSomeItems() => host.Own(("Cash01", 3), ("Cash02", 2), ("O2_01", 1));

    /// <summary>
    /// Leaves the dialog open. A test that looks at the dot afterwards or opens the dialog again
    /// closes it first.
    /// </summary>
    private void OpenAndClaim()
    {
        host.Tap("DailyBonusButton");
        host.Tap("DailyClaim");
    }

    /// <summary>
    /// The first column is the step before the claim. Steps 0 to 4 pay 20 times the money base, 20
    /// times the oxygen base, 35 times each in turn, and one diamond; with a money base of 154 the
    /// first gives 3080, shown as 3.080. Step 5 pays like step 0. The steps 6, 40 and -1 lie
    /// outside the ladder and pay 0, yet the claim still goes through.
    /// </summary>
    public static TheoryData<int, long, long, long, string, bool[]> Steps => new()
    {
        { 0, 154 * 20, 0, 0, "3.080", [true, false, false, false, false] },
        { 1, 0, 22 * 20, 0, "440", [true, true, false, false, false] },
        { 2, 154 * 35, 0, 0, "5.390", [true, true, true, false, false] },
        { 3, 0, 22 * 35, 0, "770", [true, true, true, true, false] },
        { 4, 0, 0, 1, "1", [true, true, true, true, true] },
        { 5, 154 * 20, 0, 0, "3.080", [false, false, false, false, false] },
        { 6, 0, 0, 0, "0", [true, true, true, true, false] },
        { 40, 0, 0, 0, "0", [true, true, true, true, false] },
        { -1, 0, 0, 0, "0", [false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_claim_pays_the_day_of_its_step_moves_the_ladder_on_and_records_the_day(int step, long cash, long o2, long dia, string popup, bool[] checks)
    {
        DateIs("17-05-2020/13:45:10");
        OwnSomeItems();
        // The dialog is opened before the step is set, because opening it at step 5 puts the step
        // back to 0 and that row would then test something else.
        host.Tap("DailyBonusButton");
        Sav.lastNrDailyBonus = step;
        var before = Balances();

        host.Tap("DailyClaim");

        Assert.Equal((before.Cash + cash, before.O2 + o2, before.Dia + dia), Balances());
        Assert.Equal([popup], Popups());
        // This holds for the rows that pay nothing too: the step goes up by one and the day is
        // used up.
        Assert.Equal((step + 1, Today), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
        Assert.Equal(checks, Checks);
        var saved = Saves.Read(host.DataDirectory);
        Assert.Equal((step + 1, Today), (saved.lastNrDailyBonus, saved.lastDayOfDailyBonus));
    }

    [Fact]
    public void On_a_fresh_save_the_dot_shows_once_the_date_is_known_and_goes_when_the_claimed_dialog_is_closed()
    {
        // The request is still unanswered after these 40 s, so the dot has no date to go by.
        host.RunSeconds(40);
        Assert.False(DotShown);

        DateIs("17-05-2020/13:45:10");
        Assert.True(DotShown);

        OpenAndClaim();
        // The claim alone leaves the dot on; it goes out when the dialog closes, here by the
        // Escape key instead of the close button.
        Assert.True(DotShown);
        host.Scene.Keyboard.Enqueue(KeyInput.Pressed(Key.Escape));
        host.Step();

        Assert.False(DotShown);
        Assert.False(host.Scene.Find("DailyBonusDialog")!.ActiveSelf);
        Assert.Equal([true, false, false, false, false], Checks);
    }

    [Fact]
    public void The_claim_buttons_look_disabled_while_no_claim_would_pay_and_a_tap_says_why()
    {
        host.Tap("DailyBonusButton");
        var withoutDate = (Looks.Enabled(host, "DailyClaim"), Looks.Enabled(host, "DailyVideo"));
        host.Tap("DailyClose");
        DateIs("17-05-2020/13:45:10");
        host.Tap("DailyBonusButton");
        var open = (Looks.Enabled(host, "DailyClaim"), Looks.Enabled(host, "DailyVideo"));
        host.Tap("DailyClaim");
        // Gives the buttons a frame to take on their new look after the claim.
        host.Step();
        var claimed = (Looks.Enabled(host, "DailyClaim"), Looks.Enabled(host, "DailyVideo"));
        // Waits until the message of the claim has left the dialog, so that the text read at the
        // end belongs to the tap on the video button.
        host.RunSeconds(MessageLine.ShownSeconds + 0.5);
        host.Tap("DailyVideo");

        Assert.Equal((false, false), withoutDate);
        Assert.Equal((true, true), open);
        Assert.Equal((false, false), claimed);
        Assert.Equal("Already claimed, come back tomorrow.", ShownMessages.OfDialog(host.Scene, "DailyBonusDialog"));
        Assert.Equal(0, host.Scripted.Videos.Shown);
    }

    [Fact]
    public void A_second_claim_the_same_day_is_refused_and_the_next_day_pays_the_next_step()
    {
        DateIs("17-05-2020/13:45:10");
        OpenAndClaim();
        // Lets the popup with the paid amount disappear; otherwise the list below would hold it
        // beside the refusal.
        host.RunSeconds(1);
        var afterFirst = Balances();

        host.Tap("DailyClaim");
        Assert.Equal(["Already claimed, come back tomorrow."], Popups());
        Assert.Equal(afterFirst, Balances());
        Assert.Equal(1, Sav.lastNrDailyBonus);

        host.Tap("DailyClose");
        // Twelve hours after 13:45:10 is 01:45:10 on the next day, and coming back from time away
        // makes the game ask for the date again.
        host.SpendTimeAway(TimeSpan.FromHours(12));
        DateIs("18-05-2020/01:45:10");
        Assert.True(DotShown);
        host.RunSeconds(1);
        OpenAndClaim();

        // The second step pays oxygen, 20 times the base of 11 that applies without items, so 220.
        // The other two balances must not move.
        Assert.Equal(afterFirst with { O2 = afterFirst.O2 + 11 * 20 }, Balances());
        Assert.Equal((2, 18052020), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
    }

    /// <summary>The date asked again (the game back from a moment away) and answered with this.</summary>
    private void NextAnswerIs(string answer)
    {
        host.SpendTimeAway(TimeSpan.FromSeconds(1));
        DateIs(answer);
    }

    /// <summary>
    /// The columns are a description, the service's answer, the day last claimed, whether a claim
    /// should pay, and the day stored afterwards, which stays as it was after a refusal. Days have
    /// to be compared as dates, not as numbers: 31122026 is larger than 1012027 although it is the
    /// day before. A stored 0 or a number that names no day does not block a claim.
    /// </summary>
    public static TheoryData<string, string, int, bool, int> Days => new()
    {
        { "never claimed", "25-12-2026/10:00:00", 0, true, 25122026 },
        { "claimed the day before", "25-12-2026/10:00:00", 24122026, true, 25122026 },
        { "claimed today", "25-12-2026/10:00:00", 25122026, false, 25122026 },
        { "claimed on a later day: the date went back", "25-12-2026/10:00:00", 26122026, false, 26122026 },
        { "claimed in the next year, a smaller number", "31-12-2026/10:00:00", 1012027, false, 1012027 },
        { "a new year after the larger number of its eve", "01-01-2027/00:00:01", 31122026, true, 1012027 },
        { "a day written the same without two digits", "5-3-2021/10:00:00", 5032021, false, 5032021 },
        { "a stored number that names no day", "25-12-2026/10:00:00", 532021, true, 25122026 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Only_a_day_later_than_the_last_claim_pays(string when, string answer, int lastClaimed, bool opens, int claimedDay)
    {
        Sav.lastDayOfDailyBonus = lastClaimed;
        DateIs(answer);
        // Read before the claim, since the dot has to announce beforehand whether a claim will
        // pay.
        var dot = DotShown;
        var before = Balances();

        OpenAndClaim();

        Assert.True(opens == dot, when);
        Assert.Equal(opens, Balances() != before);
        Assert.Equal(claimedDay, Sav.lastDayOfDailyBonus);
        if (!opens) Assert.Equal(["Already claimed, come back tomorrow."], Popups());
    }

    [Fact]
    public void A_date_that_goes_back_and_forth_pays_once_is_logged_once_and_the_next_day_pays()
    {
        DateIs("25-12-2026/10:00:00");
        OpenAndClaim();
        host.Tap("DailyClose");
        var afterFirst = Balances();

        // The date goes back, returns to the claimed day and goes back again. None of these is
        // later than 25-12-2026, so no claim pays.
        foreach (var answer in new[] { "24-12-2026/10:00:01", "25-12-2026/10:00:02", "24-12-2026/10:00:03" })
        {
            NextAnswerIs(answer);
            Assert.False(DotShown, answer);
            OpenAndClaim();
            // Closed in each round so that the next one can open the dialog with a tap again.
            host.Tap("DailyClose");
        }
        Assert.Equal(afterFirst, Balances());
        Assert.Equal((1, 25122026), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
        // The date went back twice, but a single warning is expected.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("The date went back to 24-12-2026, before the day the daily bonus was last claimed (25-12-2026)"));

        NextAnswerIs("26-12-2026/00:00:01");
        Assert.True(DotShown);
        OpenAndClaim();
        Assert.Equal((2, 26122026), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
    }

    [Fact]
    public void Missed_days_do_not_reset_the_ladder()
    {
        (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus) = (2, 10052020);
        DateIs("17-05-2020/13:45:10");

        OpenAndClaim();

        // The third step pays 35 times the base of 11, which is 385, on top of the 50 a new game
        // starts with. A week without claims has not sent the ladder back to its first day.
        Assert.Equal(11 * 35 + 50, Balances().Cash);
        Assert.Equal(3, Sav.lastNrDailyBonus);
    }

    [Fact]
    public void Without_a_date_nothing_is_paid_and_the_dot_never_shows()
    {
        // The request ends in failure, which for a claim is the same as having no date: it is
        // refused and neither the step nor the day is touched.
        host.Scripted.Web.Complete(WebAnswer.Failed);
        host.RunSeconds(31);
        var before = Balances();

        OpenAndClaim();

        Assert.Equal(["Check internet connection."], Popups());
        Assert.Equal(before, Balances());
        Assert.Equal((0, 0), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
        host.Tap("DailyClose");
        Assert.False(DotShown);
    }

    [Fact]
    public void Opening_after_the_fifth_claim_starts_the_ladder_again_yet_that_day_stays_claimed()
    {
        (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus) = (4, 16052020);
        // The last claim was the day before at step 4, so this claim pays the diamond and fills
        // the ladder.
        DateIs("17-05-2020/13:45:10");
        OpenAndClaim();
        Assert.Equal([true, true, true, true, true], Checks);
        host.Tap("DailyClose");

        host.Tap("DailyBonusButton");
        // Opening the dialog at step 5 sets the step to 0 and clears the check marks. The stored
        // day is left alone, which is why the claim below is still refused.
        Assert.Equal(0, Sav.lastNrDailyBonus);
        Assert.Equal([false, false, false, false, false], Checks);
        // Time for the popup of the diamond to go, so that the refusal is the one text left.
        host.RunSeconds(1);
        host.Tap("DailyClaim");

        Assert.Equal(["Already claimed, come back tomorrow."], Popups());
        Assert.Equal(1, Balances().Dia);
    }

    [Fact]
    public void The_days_show_the_amounts_of_the_moment_of_opening_and_a_claim_pays_those_of_its_own_moment()
    {
        DateIs("17-05-2020/13:45:10");
        host.Tap("DailyBonusButton");
        // Without items both bases are 11, so the days show 220 for 20 times and 385 for 35 times
        // the base.
        Assert.Equal(["220", "220", "385", "385", "1"], Enumerable.Range(1, 5).Select(DayLabel));

        // The levels rise while the dialog is open. The label keeps its 220, but the claim works
        // the amount out anew and pays 154 times 20, which is 3080.
        OwnSomeItems();
        var before = Balances().Cash;
        host.Tap("DailyClaim");

        Assert.Equal(before + 154 * 20, Balances().Cash);
        Assert.Equal("220", DayLabel(1));
        Assert.Equal(["3.080"], Popups());
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_the_day_twice_over_without_an_amount_popup()
    {
        DateIs("17-05-2020/13:45:10");
        host.Tap("DailyBonusButton");
        // Step 2 means the third day is due, which pays money at 35 times the base.
        Sav.lastNrDailyBonus = 2;
        var before = Balances();

        host.Tap("DailyVideo");
        // The reward hangs on the end of the video, so a frame is run before the balances are
        // read.
        host.Step();

        Assert.Equal(1, host.Scripted.Videos.Shown);
        // Twice 35 times 11 is 770. The step still goes up by one, as with a plain claim.
        Assert.Equal(before with { Cash = before.Cash + 11 * 35 * 2 }, Balances());
        Assert.Empty(Popups());
        Assert.Equal((3, Today), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
        Assert.Equal([true, true, true, false, false], Checks);

        // The video and the claim button share the one claim of the day, so this tap is refused
        // and the count of videos shown stays at 1.
        host.Tap("DailyVideo");
        Assert.Equal(["Already claimed, come back tomorrow."], Popups());
        Assert.Equal(1, host.Scripted.Videos.Shown);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_today_stays_open()
    {
        DateIs("17-05-2020/13:45:10");
        // Has to be set before the tap, as it decides how the next video ends.
        host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;
        host.Tap("DailyBonusButton");
        var before = Balances();

        host.Tap("DailyVideo");
        host.Step();

        Assert.Equal(before, Balances());
        Assert.Equal((0, 0), (Sav.lastNrDailyBonus, Sav.lastDayOfDailyBonus));
        host.Tap("DailyClose");
        // Closing the dialog puts the dot out after a claim; here it stays on because nothing was
        // claimed.
        Assert.True(DotShown);
    }

    [Fact]
    public void Without_a_date_the_video_is_not_shown()
    {
        host.Scripted.Web.Complete(WebAnswer.Failed);
        host.Step();
        host.Tap("DailyBonusButton");

        // The missing date is noticed before the video starts, so the player does not watch one
        // that could not pay.
        host.Tap("DailyVideo");

        Assert.Equal(0, host.Scripted.Videos.Shown);
        Assert.Equal(["Check internet connection."], Popups());
    }

    /// <summary>
    /// The first two rows stand on either side of the limit. From 990,000,000,000,000 the amount is
    /// divided by a thousand and gets a K. The remainder is cut off, not rounded: the largest long
    /// ends in 775,807 and is written with 775K.
    /// </summary>
    [Theory]
    [InlineData(989_999_999_999_999L, "989.999.999.999.999")]
    [InlineData(990_000_000_000_000L, "990.000.000.000K")]
    [InlineData(9_223_372_036_854_775_807L, "9.223.372.036.854.775K")]
    public void A_paid_amount_is_written_in_thousands_from_990_million_millions(long amount, string text) =>
        Assert.Equal(text, DailyBonusManager.GetStringForValue(amount));
}
