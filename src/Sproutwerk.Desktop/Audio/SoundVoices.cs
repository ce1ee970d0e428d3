using Raylib_cs;

namespace Sproutwerk.Desktop.Audio;

/// <summary>
/// One sound loaded into the device with a few extra voices sharing its samples, taken in turn, so quick repeats
/// (rapid taps) overlap instead of cutting each other off.
/// </summary>
internal sealed class SoundVoices : IDisposable
{
    private readonly Sound source;
    private readonly Sound[] voices;
    private int next;

    private SoundVoices(Sound source, int count)
    {
        this.source = source;
        voices = [source, .. Enumerable.Range(1, count - 1).Select(_ => Raylib.LoadSoundAlias(source))];
    }

    /// <summary>Hands mono 16-bit samples to the device (which keeps its own copy) with the given number of voices.</summary>
    public static unsafe SoundVoices Load(short[] samples, int sampleRate, int count)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 16, Channels = 1, Data = data };
            return new SoundVoices(Raylib.LoadSoundFromWave(wave), count);
        }
    }

    public void Play()
    {
        Raylib.PlaySound(voices[next]);
        next = (next + 1) % voices.Length;
    }

    public void Pause()
    {
        foreach (var voice in voices) Raylib.PauseSound(voice);
    }

    public void Resume()
    {
        foreach (var voice in voices) Raylib.ResumeSound(voice);
    }

    public void Dispose()
    {
        for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(source);
    }
}
