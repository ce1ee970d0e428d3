namespace Sproutwerk;

/// <summary>
/// Keeps the earnings history: once a minute, when the game goes to the background and when it quits, what the
/// money and oxygen collected totals rose by since the last look goes into the current hour and day (local time),
/// and the history is written to its file beside the save.
/// </summary>
public class EarningsRecorder : Persistable
{
    public const float LookEverySeconds = 60f;

    private EarningsHistoryFile? file;
    private long lastCash;
    private long lastO2;
    private float nextLook;

    public EarningsHistory History { get; private set; } = new();

    protected override void Start()
    {
        file = new EarningsHistoryFile(Run.Services.HistoryFolder, Scene.Log);
        History = file.Load(Scene.Clock.Now);
        (lastCash, lastO2) = Totals();
        nextLook = Time.Time + LookEverySeconds;
    }

    protected override void Update()
    {
        if (Time.Time >= nextLook) Record(write: true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Record(write: true);
    }

    protected override void OnApplicationQuit() => Record(write: true);

    /// <summary>
    /// Adds what was earned since the last look; written to the file when asked. A total that fell (another save put
    /// in place) adds nothing and is the new starting point.
    /// </summary>
    public void Record(bool write)
    {
        var (cash, o2) = Totals();
        History.Add(Scene.Clock.Now, cash - lastCash, o2 - lastO2);
        (lastCash, lastO2) = (cash, o2);
        nextLook = Time.Time + LookEverySeconds;
        if (write) file?.Save(History);
    }

    private (long Cash, long O2) Totals() => (Run.Record.totalCashCollected, Run.Record.totalO2Collected);
}
