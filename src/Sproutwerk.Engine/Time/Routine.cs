using System.Collections;

namespace Sproutwerk.Engine;

/// <summary>A running timed routine; keep it to stop the routine.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt;

    public bool IsRunning { get; internal set; } = true;
}
