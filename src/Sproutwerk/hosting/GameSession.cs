using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One run of the game: the main scene with the services its host filled, from the first frame to quitting. The
/// window and the headless host both drive a session; game time stands still while it is in the background.
/// </summary>
public sealed class GameSession
{
    public GameSession(GameServices services)
    {
        Services = services;
        Scene = new Scene(services.ForScene());
        GameRuntime.StartRun(Scene, services);
        MainScene.Build(Scene);
        Scene.Begin();
    }

    public Scene Scene { get; }
    public GameServices Services { get; }
    public bool InBackground { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>The game asked to close (the player declined the terms, say); the host ends the run.</summary>
    public bool QuitRequested => Services.Quit.Requested;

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
