using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One run of the game: the main scene with its services, from the first frame to quitting. The window and the
/// headless host both drive a session; game time stands still while it is in the background.
/// </summary>
public sealed class GameSession
{
    public GameSession(SceneServices services, string dataDirectory, IGamesServices gamesServices)
    {
        Scene = new Scene(services);
        DataDirectory = dataDirectory;
        GameRuntime.StartRun(Scene, new SaveFile(dataDirectory, services.Log, services.Clock), new FileSettingsStore(dataDirectory, services.Log), gamesServices);
        MainScene.Build(Scene);
        Scene.Begin();
    }

    public Scene Scene { get; }
    public string DataDirectory { get; }
    public bool InBackground { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Steps one frame of game time, unless the app is in the background or has quit.</summary>
    public void Step(float deltaTime)
    {
        if (InBackground || HasQuit) return;
        Scene.Step(deltaTime);
    }

    public void GoToBackground()
    {
        if (InBackground || HasQuit) return;
        InBackground = true;
        Scene.SendApplicationPause(true);
    }

    public void ReturnFromBackground()
    {
        if (!InBackground || HasQuit) return;
        InBackground = false;
        Scene.SendApplicationPause(false);
    }

    /// <summary>Quits exactly once: the exit time is stored and the save file written.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Scene.SendApplicationQuit();
    }
}
