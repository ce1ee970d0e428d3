using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>Sound output. A machine without a sound device gets a silent implementation.</summary>
public interface IAudio
{
    void PlayClipAtPoint(SoundId clip, Vector3 position);

    /// <summary>How loud every sound plays, from 0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    /// <summary>Pauses or resumes every sound at once.</summary>
    bool Paused { get; set; }
}
