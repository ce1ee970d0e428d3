namespace Sproutwerk;

/// <summary>The secondary video service for headless runs: ready or not, and how the next video ends.</summary>
public sealed class ScriptedSecondaryVideos : ISecondaryVideos
{
    public bool Ready { get; set; }

    public VideoResult NextResult { get; set; } = VideoResult.Finished;

    public List<string> Shown { get; } = new();

    public void Initialize(string gameId) { }

    public bool IsReady(string placement) => Ready;

    public void Show(string placement, Action<VideoResult> finished)
    {
        Shown.Add(placement);
        var result = NextResult;
        OtherThread.Run(() => finished(result));
    }
}
