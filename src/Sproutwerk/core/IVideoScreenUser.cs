namespace Sproutwerk;

/// <summary>
/// A video service that plays its videos on the scene's video screen. The services are made by the host before the
/// scene exists, so the screen registers with them when the scene is built (<see cref="GameRun.AttachVideoScreen"/>).
/// </summary>
public interface IVideoScreenUser
{
    void UseScreen(IVideoScreen screen);
}
