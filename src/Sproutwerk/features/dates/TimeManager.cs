using System.Collections;
using System.Globalization;
using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>
/// Where the game's day comes from: the answer of the configured time service, or of this computer's clock when
/// none is configured, in the form day-month-year "/" hour:minute:second. The daily bonus and the tasks compare its
/// date number with the day they last paid or filled.
///
/// It asks at start, again after every hour of play and whenever the game comes back from the background, so a
/// game left running for days still sees the next day come. A failed answer, or one whose date is no day of the
/// calendar, keeps the date it had. When the date number changes, <see cref="DateChanged"/> tells the features that
/// show a red dot for it. The answer is logged escaped and cut to one line: it comes from outside.
/// </summary>
public class TimeManager : Behaviour
{
    /// <summary>Game seconds between two questions to the time service.</summary>
    public const float AskAgainSeconds = 3600f;

    public const string ParseFailureText = "getCurrentDateNow() - Fehler: Datum konnte nicht geparst werden";

    /// <summary>The configured time service; none lets this computer's clock answer.</summary>
    public string? _url;

    /// <summary>The whole body of the last answer, as received.</summary>
    public string _timeData = "";

    public string? _currentTime;
    public string? _currentDate;

    /// <summary>A question is on its way; another waits until it is answered.</summary>
    private bool asking;

    /// <summary>The date number the last answer gave, to tell when it changes.</summary>
    private int announcedDate;

    /// <summary>The calling run's time manager, the first one made.</summary>
    public static TimeManager? sharedInstance => GameRun.Current.Shared<MainInstance<TimeManager>>().Value;

    /// <summary>This time manager's run's main one, the first one made.</summary>
    private TimeManager? main
    {
        get => GameRun.Of(Scene).Shared<MainInstance<TimeManager>>().Value;
        set => GameRun.Of(Scene).Shared<MainInstance<TimeManager>>().Value = value;
    }

    /// <summary>The date number changed: a new day began, or the first date became known.</summary>
    public event Action? DateChanged;

    private ILog Log => Scene.Log;

    protected override void Awake()
    {
        if (main == null) main = this;
        else if (main != this)
        {
            Destroy(GameObject);
            return;
        }
        _url = GameRun.Of(Scene).Services.TimeServiceUrl;
        if (_url == null) Log.Info("No time service is configured; the date comes from this computer's clock.");
    }

    protected override void Start()
    {
        if (main != this) return;
        Log.Info("TimeManager script is Ready.");
        StartCoroutine(getTime());
        StartCoroutine(AskEveryHour());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && main == this) AskAgain();
    }

    /// <summary>Fetches the answer and keeps its date and time; the frame loop never waits for it.</summary>
    public IEnumerator getTime()
    {
        asking = true;
        Log.Info("connecting to php");
        WebAnswer? answered = null;
        Request(answer => answered = answer);
        while (answered == null) yield return null;
        asking = false;
        var result = answered.Value;
        Log.Info(result.IsError ? "Error" : "got the php information");
        Read(result.Text);
    }

    /// <summary>
    /// The day, month and year digits of the date joined into one number, two digits for the day and the month
    /// (<see cref="DateNumber"/>); 0 while no date is known.
    /// </summary>
    public int getCurrentDateNow()
    {
        if (DateNumber.Parse(_currentDate) is { } day) return DateNumber.Of(day);
        Log.Info(ParseFailureText);
        return 0;
    }

    /// <summary>The same number without the log line of a missing date, for what looks at it every frame.</summary>
    public int DateNumberNow => DateNumber.Parse(_currentDate) is { } day ? DateNumber.Of(day) : 0;

    public string? getCurrentTimeNow() => _currentTime;

    /// <summary>The date and time of the last answer; none when it did not hold three date and three time pieces.</summary>
    public DateTime? getCurrentDateTime()
    {
        if (_currentDate?.Split('-') is not [var day, var month, var year, ..]) return null;
        if (_currentTime?.Split(':') is not [var hour, var minute, var second, ..]) return null;
        if (!TryNumber(year, out var y) || !TryNumber(month, out var mo) || !TryNumber(day, out var d)
            || !TryNumber(hour, out var h) || !TryNumber(minute, out var mi) || !TryNumber(second, out var s)) return null;
        try
        {
            return new DateTime(y, mo, d, h, mi, s);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private void AskAgain()
    {
        if (!asking) StartCoroutine(getTime());
    }

    private IEnumerator AskEveryHour()
    {
        while (true)
        {
            yield return new WaitForSeconds(AskAgainSeconds);
            AskAgain();
        }
    }

    /// <summary>The clock's answer comes back through the main loop's hand-off too, in the next frame, as any answer does.</summary>
    private void Request(Action<WebAnswer> answered)
    {
        if (_url == null)
        {
            var answer = new WebAnswer(ClockTimeAnswer.Of(Scene.Clock.Now), false);
            Scene.Post(() => answered(answer));
        }
        else GameRun.Of(Scene).Services.Web.Get(_url, answered);
    }

    /// <summary>
    /// Keeps the first two pieces between "/" as date and time, untrimmed, when the first names a day of the calendar;
    /// an answer without one (no "/", an error page, "30-02-2026") leaves the date and time as they were.
    /// </summary>
    private void Read(string body)
    {
        _timeData = body;
        var pieces = body.Split('/');
        Log.Info("The date is : " + LogText.OneLine(pieces[0]));
        if (pieces.Length < 2) return;
        Log.Info("The time is : " + LogText.OneLine(pieces[1]));
        if (DateNumber.Parse(pieces[0]) is not { } day)
        {
            Log.Warning("The time service's answer holds no date; the date stays as it was.");
            return;
        }
        _currentDate = pieces[0];
        _currentTime = pieces[1];
        var now = DateNumber.Of(day);
        if (now == announcedDate) return;
        announcedDate = now;
        DateChanged?.Invoke();
    }

    private static bool TryNumber(string text, out int number) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
}
