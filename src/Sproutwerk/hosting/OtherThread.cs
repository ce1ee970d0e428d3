namespace Sproutwerk;

/// <summary>Runs a callback on a thread of its own and waits for it, the way a platform service answers from its own thread.</summary>
internal static class OtherThread
{
    public static void Run(Action callback)
    {
        var thread = new Thread(() => callback()) { IsBackground = true, Name = "scripted service" };
        thread.Start();
        thread.Join();
    }
}
