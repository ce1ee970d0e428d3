using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One run of the game: the main scene with the services its host filled, from the first frame to quitting. The
/// window and the headless host both drive a session; game time stands still while it is in the background. When
/// the scene asks for a scene by name (the main scene is the only one), the run starts again from its save.
/// </summary>
public sealed class GameSession
{
    public GameSession(GameServices services)
    {
        Services = services;
        Scene = NewRun(services);
    }

    /// <summary>The scene of the current run; a new one after a scene load.</summary>
    public Scene Scene { get; private set; }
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
        if (Scene.TakeRequestedScene() is { } name) LoadScene(name);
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

    private static Scene NewRun(GameServices services)
    {
        var scene = new Scene(services.ForScene());
        GameRuntime.StartRun(scene, services);
        MainScene.Build(scene);
        scene.Begin();
        return scene;
    }

    /// <summary>
    /// Replaces the run with a fresh one of the named scene, as quitting and starting the game again would: the old
    /// run stores its exit time and writes the save on its way out, and the new one loads it. A name that is no
    /// scene of the game is logged and changes nothing.
    /// </summary>
    private void LoadScene(string name)
    {
        if (name != MainScene.Name)
        {
            Services.Log.Warning($"There is no scene called \"{name}\"; the game stays where it is.");
            return;
        }
        Scene.SendApplicationQuit();
        Scene.Unload();
        Scene = NewRun(Services);
    }

    /// <summary>Quits exactly once: the exit time is stored and the save file written.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Scene.SendApplicationQuit();
    }
}
