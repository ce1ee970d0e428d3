namespace Sproutwerk.Tests;

/// <summary>
/// The real main scene of a player past the start screen, run headless at a fixed frame rate, for tests that add their own objects and behaviours to
/// it. It is one frame in when a test begins, so whatever the test starts starts inside a frame, as the game starts
/// it, with the frame's length known.
/// </summary>
public abstract class HeadlessSceneTest : IDisposable
{
    protected readonly HeadlessHost host;

    protected HeadlessSceneTest(int framesPerSecond)
    {
        host = new HeadlessHost(new HeadlessOptions { FramesPerSecond = framesPerSecond, Save = Saves.PastTheStartScreen() });
        host.Step();
    }

    public void Dispose() => host.Dispose();
}
