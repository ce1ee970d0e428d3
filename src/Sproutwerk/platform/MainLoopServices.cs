using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The host's services with every answer of the web, the videos and the games service brought onto a scene's main loop.</summary>
public static class MainLoopServices
{
    public static GameServices Of(GameServices filledByHost, Scene scene) => filledByHost with
    {
        Web = new MainLoopWebGet(filledByHost.Web, scene),
        Videos = new MainLoopVideos(filledByHost.Videos, scene),
        SecondaryVideos = new MainLoopSecondaryVideos(filledByHost.SecondaryVideos, scene),
        GamesServices = new MainLoopGamesServices(filledByHost.GamesServices, scene),
    };
}
