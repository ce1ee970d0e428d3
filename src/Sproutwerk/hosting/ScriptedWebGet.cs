namespace Sproutwerk;

/// <summary>
/// A web GET a test steers: with an <see cref="Answer"/> set, every request is answered at once; without one,
/// requests wait until <see cref="Complete"/>. Answers come back from another thread, as a real request's would.
/// </summary>
public sealed class ScriptedWebGet : IWebGet
{
    private readonly Queue<Action<WebAnswer>> waiting = new();

    /// <summary>The answer given to every request right away; none leaves requests waiting.</summary>
    public WebAnswer? Answer { get; set; }

    public List<string> RequestedUrls { get; } = new();

    public int Waiting => waiting.Count;

    public void Get(string url, Action<WebAnswer> answered)
    {
        RequestedUrls.Add(url);
        if (Answer is { } answer) OtherThread.Run(() => answered(answer));
        else waiting.Enqueue(answered);
    }

    /// <summary>Answers the oldest waiting request.</summary>
    public void Complete(WebAnswer answer)
    {
        var answered = waiting.Dequeue();
        OtherThread.Run(() => answered(answer));
    }
}
