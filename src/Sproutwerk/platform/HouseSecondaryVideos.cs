namespace Sproutwerk;

/// <summary>
/// The secondary video service where there is no advertising network (the desktop): its placement
/// "rewardedVideo" plays the game's own balloon clip on the scene's video screen, ready whenever the screen is
/// free. Watched to the end it is finished, closed early it is skipped.
/// </summary>
public sealed class HouseSecondaryVideos : ISecondaryVideos, IVideoScreenUser
{
    private IVideoScreen? screen;

    public void UseScreen(IVideoScreen videoScreen) => screen = videoScreen;

    public void Initialize(string gameId) { }

    public bool IsReady(string placement) => placement == AdvertSettings.SecondaryPlacement && screen is { IsPlaying: false };

    public void Show(string placement, Action<VideoResult> finished)
    {
        if (!IsReady(placement))
        {
            finished(VideoResult.Failed);
            return;
        }
        screen!.Play(HouseClip.BalloonRide, watched => finished(watched ? VideoResult.Finished : VideoResult.Skipped));
    }
}
