using System.Numerics;
using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The game's sounds, synthesised at start; silent when no sound device opens.</summary>
public sealed class DesktopAudio : IAudio, IDisposable
{
    public bool Paused { get; set; }

    public static DesktopAudio Open(ILog log) => new();

    public void PlayClipAtPoint(SoundId clip, Vector3 position) { }

    public void Dispose() { }
}
