using System.Collections;

namespace Sproutwerk.Engine;

/// <summary>
/// Steps the timed routines of a scene. `yield return null` waits one frame, `yield return new WaitForSeconds(s)`
/// waits s seconds of game time. Routines die with their owner: a destroyed, disabled or inactive owner stops them.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly FrameClock clock;
    private readonly List<Routine> running = new();
    private readonly List<Routine> startedThisFrame = new();

    public RoutineScheduler(FrameClock clock) => this.clock = clock;

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            routine.IsRunning = false;
            return routine;
        }
        Advance(routine);
        if (routine.IsRunning) startedThisFrame.Add(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsRunning = false;

    public void StopAll(Behaviour owner)
    {
        StopWhere(running, owner);
        StopWhere(startedThisFrame, owner);
    }

    /// <summary>Resumes every routine whose wait is over; routines started during this call wait for the next.</summary>
    public void Update()
    {
        running.AddRange(startedThisFrame);
        startedThisFrame.Clear();
        var now = clock.TimeAsDouble;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning) continue;
            if (!routine.Owner.IsActiveAndEnabled) { routine.IsRunning = false; continue; }
            if (routine.ResumeAt > now) continue;
            Advance(routine);
        }
        // Writes nothing back when no routine has stopped, as in most frames.
        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine routine)
    {
        if (!routine.Steps.MoveNext())
        {
            routine.IsRunning = false;
            return;
        }
        routine.ResumeAt = routine.Steps.Current is WaitForSeconds wait ? clock.TimeAsDouble + wait.Seconds : 0;
    }

    private static void StopWhere(List<Routine> routines, Behaviour owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner) routine.IsRunning = false;
        }
    }
}
