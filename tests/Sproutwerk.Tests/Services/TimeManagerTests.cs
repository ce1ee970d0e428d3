/*
 * Checks how TimeManager turns an answer of the form day-month-year/time into a date text, a time
 * text, a DateTime and a date number, and when it asks the service again. The scripted web service
 * holds each request until Answer completes it and steps a frame. A refused or failed answer
 * leaves the last good date in place; before the first good one the number is 0 and the texts are
 * null. Without a service address, the local clock supplies text in the same form.
 */
namespace Sproutwerk.Tests.Services;

/// <summary>The date from the time service's answer, or from the computer's clock, and when it is asked again.</summary>
public class TimeManagerTests : HeadlessSceneTest
{
    private const string Service = "https://time.test/now";

    private TimeManager Time => TimeManager.sharedInstance!;

    private ScriptedWebGet Web => host.Scripted.Web;

    /// <summary>A run with a time service whose requests wait until the test answers them; four frames a second, as hours pass.</summary>
    private void StartWithService()
    {
        // At four frames a second an hour of play takes 14,400 steps, which keeps the tests that
        // run through it short.
        StartAsSaved(new HeadlessOptions { TimeServiceUrl = Service, FramesPerSecond = 4 });
    }

    private void Answer(string body, bool isError = false)
    {
        // Completes a waiting request, so the manager must have asked before this is called. The
        // step is needed because the answer is taken up in a frame.
        Web.Complete(new WebAnswer(body, isError));
        host.Step();
    }

    /// <summary>The date number, and whether asking for it logged that there is none.</summary>
    private (int Number, bool LoggedFailure) DateNumber()
    {
        // The failure line may already be in the log from an earlier question; counting first
        // means only lines written by this call are looked at.
        var before = host.Log.Entries.Count;
        var number = Time.getCurrentDateNow();
        return (number, host.Log.Entries.Skip(before).Any(e => e.Message == "getCurrentDateNow() - Fehler: Datum konnte nicht geparst werden"));
    }

    /// <summary>
    /// The number is day x 1,000,000 + month x 10,000 + year, so 05-03-2021 gives 5,032,021: the
    /// leading zero is lost, and 5-3-2021 gives the same. Only the first three parts of the date
    /// and the first two parts around the slash count, which is why "17-05-2020-1" and a trailing
    /// "/x" are accepted. The texts are kept as they came, including a line break after the time.
    /// </summary>
    public static TheoryData<string, bool, int, string?, string?, DateTime?> Answers => new()
    {
        { "17-05-2020/13:45:10", false, 17052020, "17-05-2020", "13:45:10", new DateTime(2020, 5, 17, 13, 45, 10) },
        { "05-03-2021/08:00:00", false, 5032021, "05-03-2021", "08:00:00", new DateTime(2021, 3, 5, 8, 0, 0) },
        { "17-05-2020/13:45:10\n", false, 17052020, "17-05-2020", "13:45:10\n", new DateTime(2020, 5, 17, 13, 45, 10) },
        { "5-3-2021/08:00:00", false, 5032021, "5-3-2021", "08:00:00", new DateTime(2021, 3, 5, 8, 0, 0) },
        { "17052020 13:45:10", false, 0, null, null, null },
        { "17-05-2020-1/10:00:00", false, 17052020, "17-05-2020-1", "10:00:00", new DateTime(2020, 5, 17, 10, 0, 0) },
        { "17-05-2020/10:00:00/x", false, 17052020, "17-05-2020", "10:00:00", new DateTime(2020, 5, 17, 10, 0, 0) },
        { "", true, 0, null, null, null },
        { "Bad Gateway", false, 0, null, null, null },
        // Answers whose date is no day of the calendar are kept no more than a failed one.
        { "17-05/10:00:00", false, 0, null, null, null },
        { "<html>Bad Gateway</html>", false, 0, null, null, null },
        { "31-02-2020/10:00:00", false, 0, null, null, null },
        { "-5-12-2026/10:00:00", false, 0, null, null, null },
        { "00-12-2026/10:00:00", false, 0, null, null, null },
        { "99-99-999999/10:00:00", false, 0, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_answer_is_split_into_date_and_time_and_the_date_read_as_one_number(string body, bool isError, int dateNumber, string? date, string? time, DateTime? dateTime)
    {
        StartWithService();

        Answer(body, isError);

        // The failure has to be logged exactly when the number is 0.
        Assert.Equal((dateNumber, dateNumber == 0), DateNumber());
        Assert.Equal((date, time), (Time._currentDate, Time.getCurrentTimeNow()));
        Assert.Equal(dateTime, Time.getCurrentDateTime());
        // The raw answer is kept even when it is refused; only the date and time taken from it are
        // held back.
        Assert.Equal(body, Time._timeData);
        Assert.True(host.Log.Contains(LogLevel.Info, isError ? "Error" : "got the php information"));
        // Logged for refused answers too. Without a slash, the whole body stands in the date line
        // and no time line follows.
        Assert.True(host.Log.Contains(LogLevel.Info, "The date is : " + body.Split('/')[0]));
        Assert.Equal(body.Contains('/'), host.Log.Entries.Any(e => e.Message.StartsWith("The time is : ", StringComparison.Ordinal)));
        // The warning needs a slash in the answer and a date that is no day. A body without a
        // slash is passed over without it.
        Assert.Equal(body.Contains('/') && date == null, host.Log.Contains(LogLevel.Warning, "The time service's answer holds no date; the date stays as it was."));
    }

    /// <summary>
    /// The HTML page reaches the date check because its closing tags contain slashes. "26-12-2026"
    /// is a real day, but without a slash and a time it is not taken either.
    /// </summary>
    public static TheoryData<string> AnswersWithoutADay => new()
    {
        "junk/10:00:00",
        "30-02-2026/10:00:00",
        "-5-12-2026/10:00:00",
        "25-13-2026/10:00:00",
        "<html><body>502 Bad Gateway</body></html>",
        "26-12-2026",
    };

    [Theory]
    [MemberData(nameof(AnswersWithoutADay))]
    public void An_answer_without_a_day_leaves_the_known_date_and_time_as_they_were(string body)
    {
        StartWithService();
        Answer("25-12-2026/10:00:00");
        var told = 0;
        // Subscribed after the first good answer, so the count covers the refused answer alone.
        Time.DateChanged += () => told++;

        // Coming back after an hour makes the manager ask again; otherwise there would be no
        // request for Answer to complete.
        host.SpendTimeAway(TimeSpan.FromHours(1));
        Answer(body);

        Assert.Equal(25122026, Time.getCurrentDateNow());
        Assert.Equal(("25-12-2026", "10:00:00"), (Time._currentDate, Time.getCurrentTimeNow()));
        Assert.Equal(0, told);
    }

    [Fact]
    public void The_answer_goes_into_the_log_escaped_and_cut_to_one_line()
    {
        StartWithService();

        // Line breaks and the escape character before the slash, and 3,000 letters after it, test
        // both the escaping and the cutting. Written raw, the line break would let the answer
        // start a log line of its own.
        Answer("17-05-2020\nERROR forged line\n\u001b[2J/13:45:10\r\n" + new string('x', 3000));

        var answerLines = host.Log.Entries.Where(e => e.Message.StartsWith("The date is : ") || e.Message.StartsWith("The time is : ")).ToList();
        Assert.Equal(2, answerLines.Count);
        Assert.All(answerLines, e => Assert.DoesNotContain(e.Message, c => char.IsControl(c)));
        Assert.Equal(@"The date is : 17-05-2020\nERROR forged line\n\u001B[2J", answerLines[0].Message);
        Assert.StartsWith(@"The time is : 13:45:10\r\nxxx", answerLines[1].Message);
        // The range shows that the time line was cut well short of the 3,000 letters but still
        // holds a useful part of them.
        Assert.InRange(answerLines[1].Message.Length, 100, 160);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("ERROR forged"));
    }

    [Fact]
    public void Before_the_answer_arrives_there_is_no_date_and_each_question_says_so_in_the_log()
    {
        StartWithService();
        host.RunSeconds(5);

        Assert.Equal([Service], Web.RequestedUrls);
        Assert.Equal((0, true), DateNumber());
        // Asked a second time on purpose: the failure is logged for each question, not just for
        // the first.
        Assert.Equal((0, true), DateNumber());
        Assert.Null(Time.getCurrentDateTime());
        Assert.True(host.Log.Contains(LogLevel.Info, "TimeManager script is Ready."));
        Assert.True(host.Log.Contains(LogLevel.Info, "connecting to php"));
    }

    [Fact]
    public void The_date_comes_over_http_from_a_real_time_service_without_holding_up_a_frame()
    {
        using var service = LocalWebServer.Answering("05-03-2021/08:00:00");
        using var web = new HttpWebGet(new MemoryLog());
        // With no frames run, the answer cannot have been taken up yet, even if the local server
        // has already replied.
        StartAsSaved(new HeadlessOptions { TimeServiceUrl = service.Address.AbsoluteUri + "time", Web = web }, frames: 0);
        Assert.Equal((0, true), DateNumber());

        // Waits for the real request to finish, so that the single step below is certain to find
        // the answer.
        web.AwaitRequests();
        host.Step();

        Assert.Equal(1, service.Requests);
        Assert.Equal((5032021, false), DateNumber());
    }

    [Fact]
    public void Without_a_time_service_the_computer_s_local_clock_answers_in_the_same_form()
    {
        // 23:30:05 UTC plus one hour is 00:30:05 on the next day, so a date taken from UTC would
        // give the 4th and fail.
        StartAsSaved(new HeadlessOptions { StartUtc = new DateTime(2021, 3, 4, 23, 30, 5, DateTimeKind.Utc), LocalOffset = TimeSpan.FromHours(1) });

        Assert.Empty(Web.RequestedUrls);
        Assert.Equal("05-03-2021/00:30:05", Time._timeData);
        Assert.Equal(5032021, Time.getCurrentDateNow());
    }

    [Fact]
    public void No_connection_at_start_is_made_good_by_the_question_an_hour_of_play_later()
    {
        StartWithService();
        Answer("", isError: true);
        // Stops one frame short of the next question. The time already played is subtracted
        // because the start and the first answer used up some frames.
        host.RunSeconds(TimeManager.AskAgainSeconds - host.FrameLength - host.Scene.Time.TimeAsDouble);
        Assert.Single(Web.RequestedUrls);

        host.Step();
        Answer("18-05-2020/09:00:00");

        Assert.Equal(2, Web.RequestedUrls.Count);
        Assert.Equal(18052020, Time.getCurrentDateNow());
    }

    [Fact]
    public void Coming_back_from_the_background_asks_again_and_a_failed_answer_keeps_the_date_it_had()
    {
        StartWithService();
        Answer("17-05-2020/23:59:00");

        host.SpendTimeAway(TimeSpan.FromHours(8));
        Answer("", isError: true);
        Assert.Equal(17052020, Time.getCurrentDateNow());

        host.SpendTimeAway(TimeSpan.FromHours(1));
        Answer("18-05-2020/09:00:00");
        Assert.Equal(18052020, Time.getCurrentDateNow());
        // One question at the start and one for each return; the failed answer in between does not
        // stop the next.
        Assert.Equal(3, Web.RequestedUrls.Count);
    }

    [Fact]
    public void A_service_that_does_not_answer_is_asked_once_however_often_the_game_comes_back()
    {
        StartWithService();

        host.SpendTimeAway(TimeSpan.FromMinutes(5));
        host.SpendTimeAway(TimeSpan.FromMinutes(5));
        // Neither the two returns nor a full waiting period sends a second request while the first
        // is still open.
        host.RunSeconds(TimeManager.AskAgainSeconds);

        Assert.Single(Web.RequestedUrls);
        Assert.Equal(1, Web.Waiting);
    }

    [Fact]
    public void A_new_date_number_is_told_and_the_same_one_again_is_not()
    {
        StartWithService();
        var told = 0;
        Time.DateChanged += () => told++;

        Answer("17-05-2020/10:00:00");
        host.SpendTimeAway(TimeSpan.FromHours(1));
        Answer("17-05-2020/11:00:00");
        // Going from no date to the first one counts as a change; the later time on the same day
        // does not.
        Assert.Equal(1, told);

        host.SpendTimeAway(TimeSpan.FromHours(13));
        Answer("18-05-2020/00:00:01");
        Assert.Equal(2, told);
    }
}
