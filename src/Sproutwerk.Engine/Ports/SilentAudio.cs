using System.Numerics;

namespace Sproutwerk.Engine;

/// <summary>Plays nothing: for headless runs and machines whose sound device does not open.</summary>
public sealed class SilentAudio : IAudio
{
    public bool Paused { get; set; }

    public float Volume { get; set; } = 1f;

    public void PlayClipAtPoint(SoundId clip, Vector3 position) { }
}
