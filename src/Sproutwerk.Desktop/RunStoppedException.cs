namespace Sproutwerk.Desktop;

/// <summary>
/// A run ended by an error nobody expected, after it quit on its way out; it tells whether that quit wrote the save,
/// so the player is told "saved" only when it is true.
/// </summary>
public sealed class RunStoppedException : Exception
{
    private RunStoppedException(Exception cause, bool saved) : base(cause.Message, cause) => Saved = saved;

    public bool Saved { get; }

    /// <summary>Quits the session (it saves), unless it has not started; an error of the quit itself is logged and means nothing was saved.</summary>
    public static RunStoppedException After(Exception cause, GameSession? session, Sproutwerk.Engine.ILog log)
    {
        if (session == null) return new RunStoppedException(cause, false);
        try
        {
            session.Quit();
        }
        catch (Exception quitting)
        {
            log.Error("Quitting after the error failed too: " + quitting);
        }
        return new RunStoppedException(cause, session.SavedAtQuit);
    }
}
