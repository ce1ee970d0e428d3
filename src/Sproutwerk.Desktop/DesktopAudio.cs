using System.Numerics;
using Raylib_cs;
using Sproutwerk.Desktop.Audio;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>The game's sounds, synthesised at start; silent when no sound device opens.</summary>
public sealed class DesktopAudio : IAudio, IDisposable
{
    /// <summary>How many copies of one sound may ring at the same time.</summary>
    private const int VoicesPerSound = 4;

    private readonly ILog log;
    private readonly Dictionary<string, SoundVoices> sounds;
    private readonly bool ownsDevice;
    private readonly HashSet<string> reportedUnknown = new();
    private bool paused;
    private float volume = 1f;

    private DesktopAudio(ILog log, Dictionary<string, SoundVoices> sounds, bool ownsDevice)
    {
        this.log = log;
        this.sounds = sounds;
        this.ownsDevice = ownsDevice;
    }

    /// <summary>
    /// Opens the sound device and makes every sound; without a device, the game plays silently. A machine with no
    /// sound device at all is not asked to open one, which would only fill the console with the library's failures.
    /// </summary>
    public static DesktopAudio Open(ILog log)
    {
        if (!SoundDevices.MayBePresent() || !OpenDevice())
        {
            log.Info("No sound device: playing silently");
            return new DesktopAudio(log, new Dictionary<string, SoundVoices>(), ownsDevice: false);
        }
        var sounds = SoundSynth.All.ToDictionary(recipe => recipe.Key, recipe => SoundVoices.Load(recipe.Value(), SoundSynth.SampleRate, VoicesPerSound));
        return new DesktopAudio(log, sounds, ownsDevice: true);
    }

    private static bool OpenDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var voices in sounds.Values)
            {
                if (paused) voices.Pause();
                else voices.Resume();
            }
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (ownsDevice) Raylib.SetMasterVolume(volume);
        }
    }

    /// <summary>Plays the sound; the game is flat, so where it comes from does not matter.</summary>
    public void PlayClipAtPoint(SoundId clip, Vector3 position)
    {
        if (!SoundSynth.All.ContainsKey(clip.Name))
        {
            if (reportedUnknown.Add(clip.Name)) log.Warning($"No sound is made for \"{clip.Name}\"; playing nothing.");
            return;
        }
        if (paused || !sounds.TryGetValue(clip.Name, out var voices)) return;
        voices.Play();
    }

    public void Dispose()
    {
        foreach (var voices in sounds.Values) voices.Dispose();
        sounds.Clear();
        if (ownsDevice) Raylib.CloseAudioDevice();
    }
}
