using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>
/// The base of tests of the real main scene run headless. Each test owns its runs, in a data directory of its own
/// that goes with the test: started as <see cref="Runs"/> starts them, restarted from what the last one saved, and
/// disposed with the test. The frame-rate constructor starts a player past the start screen at once, one frame in,
/// so whatever the test starts starts inside a frame, as the game starts it, with the frame's length known.
/// </summary>
public abstract class HeadlessSceneTest : IDisposable
{
    /// <summary>The test's data directory: the save, the settings and the history of its runs.</summary>
    protected readonly TemporaryDirectory data = new();

    /// <summary>The run last started.</summary>
    protected HeadlessHost host = null!;

    /// <summary>The current run's own state (its choices, its schedules), as its behaviours reach it.</summary>
    protected GameRun Run => GameRun.Of(host.Scene);

    /// <summary>No run yet: the test starts its own.</summary>
    protected HeadlessSceneTest()
    {
    }

    protected HeadlessSceneTest(int framesPerSecond) => Start(options: new HeadlessOptions { FramesPerSecond = framesPerSecond });

    /// <summary>A new run of a player past the start screen, the save changed as given; the run before it is disposed.</summary>
    protected HeadlessHost Start(Action<Saving>? save = null, HeadlessOptions? options = null, int frames = 1)
    {
        host?.Dispose();
        return host = Runs.PastTheStartScreen(save, InData(options), frames);
    }

    /// <summary>A new run from what the data directory holds (nothing: the very first start); the run before it is disposed.</summary>
    protected HeadlessHost StartAsSaved(HeadlessOptions? options = null, int frames = 1)
    {
        host?.Dispose();
        return host = Runs.AsSaved(InData(options), frames);
    }

    /// <summary>The player quits and starts the game again: a new run from what the quit saved.</summary>
    protected HeadlessHost Restart(HeadlessOptions? options = null, int frames = 1)
    {
        host.Quit();
        return StartAsSaved(options, frames);
    }

    /// <summary>The text of the label on the active object of this name or path.</summary>
    protected string Text(string nameOrPath) => host.Object(nameOrPath).GetComponent<TextLabel>()!.Text;

    /// <summary>The passing messages and amounts the player sees now: popups, then the dialogs' message lines.</summary>
    protected List<string> Popups() => ShownMessages.All(host.Scene);

    /// <summary>The time service answers the request it is asked with this date and time, read in the next frame.</summary>
    protected void DateIs(string answer)
    {
        host.Scripted.Web.Complete(new WebAnswer(answer, false));
        host.Step();
    }

    private HeadlessOptions InData(HeadlessOptions? options) => (options ?? new HeadlessOptions()) with { DataDirectory = data.Path };

    public virtual void Dispose()
    {
        host?.Dispose();
        data.Dispose();
    }
}
