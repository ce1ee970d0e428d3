/*
 * Commands leave the queue in the order given, once the scene's time reaches their second.
 * BeforeFrame either continues a repeated tap or runs every command now due, and Execute turns
 * each into queued pointer or key input, a session call, a clock move or a line of output. Targets
 * are looked up when a command runs, not when the player is made, so an object need only exist by
 * then. A repeated tap lives in the tapping and tapsLeft pair and holds back all later commands
 * until it ends.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Plays an input script into a session through the normal pointer and keyboard routing. Call
/// <see cref="BeforeFrame"/> once before each frame; a tap with a count taps once a frame.
/// </summary>
public sealed class ScriptPlayer
{
    private const int DragSteps = 6;

    private readonly Queue<ScriptCommand> due;
    private readonly GameSession session;
    private readonly IMovableClock clock;
    private readonly TextWriter output;
    private ScriptCommand? tapping;
    private int tapsLeft;

    /// <summary>A player of the commands; what a script reads is written to the output (standard output unless named).</summary>
    public ScriptPlayer(IEnumerable<ScriptCommand> commands, GameSession session, IMovableClock clock, TextWriter? output = null)
    {
        this.output = output ?? Console.Out;
        due = new Queue<ScriptCommand>(commands);
        this.session = session;
        this.clock = clock;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Carries out what is due at the current game time; throws <see cref="ScriptException"/> for a missing object.</summary>
    public void BeforeFrame()
    {
        if (tapping != null)
        {
            Tap(tapping);
            // With a count of 3, Execute makes the first tap and leaves 2, and the next two frames
            // make the rest. Even the last of these frames returns early, so waiting commands
            // start one frame later.
            if (--tapsLeft == 0) tapping = null;
            return;
        }
        // Only the head is peeked, so a command with an earlier time placed behind a later one
        // waits for it. The test repeats after each command, so a quit or a repeated tap stops the
        // rest in the same frame.
        while (!QuitRequested && tapping == null && due.TryPeek(out var next) && next.AtSeconds <= session.Scene.Time.TimeAsDouble)
        {
            due.Dequeue();
            Execute(next);
        }
    }

    private void Execute(ScriptCommand command)
    {
        switch (command.Action)
        {
            case ScriptAction.Tap:
                Tap(command);
                // A count of 1 or less still taps once.
                if (command.Count > 1) { tapping = command; tapsLeft = command.Count - 1; }
                break;
            case ScriptAction.Press: Pointer(PointerEventKind.Down, PlaceOf(command)); break;
            case ScriptAction.Release: Pointer(PointerEventKind.Up, PlaceOf(command)); break;
            case ScriptAction.Drag: Drag(PlaceOf(command), new Vector2(command.Dx, command.Dy)); break;
            case ScriptAction.Background:
                session.GoToBackground();
                // The clock moves between the two session calls, so the time away has already
                // passed when the session returns.
                clock.Advance(TimeSpan.FromSeconds(command.SecondsAway));
                session.ReturnFromBackground();
                break;
            case ScriptAction.Sleep: clock.Advance(TimeSpan.FromSeconds(command.SecondsAway)); break;
            case ScriptAction.Quit: QuitRequested = true; break;
            case ScriptAction.Type:
                foreach (var typed in command.Text) session.Scene.Keyboard.Enqueue(KeyInput.Typed(typed));
                break;
            case ScriptAction.Key: session.Scene.Keyboard.Enqueue(KeyInput.Pressed(command.Key)); break;
            case ScriptAction.Drop: session.OfferImport(command.Text); break;
            case ScriptAction.Read: output.WriteLine($"read {command.Target}: {ShownText.Of(Find(command))}"); break;
        }
    }

    private void Tap(ScriptCommand command)
    {
        // The place is found once per tap, so press and release land on the same point, while each
        // repeat looks it up afresh.
        var at = PlaceOf(command);
        Pointer(PointerEventKind.Down, at);
        Pointer(PointerEventKind.Up, at);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        Pointer(PointerEventKind.Down, from);
        // Dragging by (60, 0) moves to offsets 10, 20 and so on up to 60, so the pointer is
        // already at the end point before the release.
        for (var step = 1; step <= DragSteps; step++) Pointer(PointerEventKind.Move, from + by * step / DragSteps);
        Pointer(PointerEventKind.Up, from + by);
    }

    private void Pointer(PointerEventKind kind, Vector2 at) => session.Scene.Pointer.Enqueue(new PointerInput(kind, at));

    private Vector2 PlaceOf(ScriptCommand command)
    {
        return SceneObjects.PlaceInWindow(Find(command), out var problem) ?? throw new ScriptException(command.Line, problem);
    }

    private GameObject Find(ScriptCommand command) =>
        SceneObjects.Find(session.Scene, command.Target, out var problem) ?? throw new ScriptException(command.Line, problem);
}
