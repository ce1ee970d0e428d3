namespace Sproutwerk;

/// <summary>How a video of the secondary service ended.</summary>
public enum VideoResult { Finished, Skipped, Failed }

/// <summary>The secondary video service: named placements that are ready or not, shown with a result callback.</summary>
public interface ISecondaryVideos
{
    /// <summary>Safe to call again; every video owner initialises the service at its start.</summary>
    void Initialize(string gameId);

    bool IsReady(string placement);

    /// <summary>Plays the placement; the result may come back on any thread.</summary>
    void Show(string placement, Action<VideoResult> finished);
}
