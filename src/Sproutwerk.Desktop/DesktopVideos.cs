namespace Sproutwerk.Desktop;

/// <summary>
/// The desktop's two video services: there is no advertising network here, so a service with videos plays the
/// game's own clips, and one without has none to offer.
/// </summary>
public sealed record DesktopVideos(IRewardedVideos Primary, ISecondaryVideos Secondary)
{
    public static DesktopVideos For(VideoChoice choice)
    {
        var none = new UnavailableVideos();
        return new DesktopVideos(
            choice is VideoChoice.All or VideoChoice.Primary ? new HouseVideos() : none,
            choice is VideoChoice.All or VideoChoice.Secondary ? new HouseSecondaryVideos() : none);
    }
}
