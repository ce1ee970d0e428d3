namespace Sproutwerk.Desktop.Audio;

/// <summary>
/// A short sound being mixed: tones and noise are added in, then the whole is levelled and turned into 16-bit samples.
/// Times are in seconds from the start of the sound.
/// </summary>
public sealed class SampleBuffer(float seconds, int sampleRate)
{
    /// <summary>The loudest sample after levelling, as a share of full scale; leaves headroom when sounds overlap.</summary>
    private const float PeakLevel = 0.7f;

    /// <summary>The first and last moments fade in and out over this long, so a sound never starts or stops with a click.</summary>
    private const float EdgeFade = 0.003f;

    private readonly float[] mix = new float[(int)MathF.Round(seconds * sampleRate)];

    /// <summary>
    /// Adds a note whose pitch may glide (frequency in Hz for a time since the note began) with the given overtones
    /// (relative strengths of the 1st, 2nd, 3rd... harmonics), shaped by a quick attack and an exponential decay.
    /// </summary>
    public void AddTone(float start, float length, Func<float, float> frequencyAt, float[] harmonics, float attack, float decay, float volume = 1f)
    {
        var phase = 0.0;
        ForEachSample(start, length, (index, t) =>
        {
            phase += 2.0 * Math.PI * frequencyAt(t) / sampleRate;
            var wave = 0f;
            for (var h = 0; h < harmonics.Length; h++) wave += harmonics[h] * MathF.Sin((float)(phase * (h + 1)));
            mix[index] += volume * Envelope(t, length, attack, decay) * wave;
        });
    }

    /// <summary>Adds a hiss, softened by a simple low-pass (0 = dull, 1 = bright), with a quick attack and decay.</summary>
    public void AddNoise(float start, float length, float brightness, float attack, float decay, int seed, float volume = 1f)
    {
        var random = new Random(seed);
        var smoothed = 0f;
        ForEachSample(start, length, (index, t) =>
        {
            smoothed += brightness * ((float)(random.NextDouble() * 2.0 - 1.0) - smoothed);
            mix[index] += volume * Envelope(t, length, attack, decay) * smoothed;
        });
    }

    /// <summary>The sound levelled to a steady peak, as 16-bit samples.</summary>
    public short[] ToPcm16()
    {
        var peak = mix.Length == 0 ? 0f : mix.Max(MathF.Abs);
        var gain = peak > 0f ? PeakLevel / peak : 0f;
        var fade = Math.Max(1, (int)(EdgeFade * sampleRate));
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            var edge = Math.Min(1f, Math.Min(i, mix.Length - 1 - i) / (float)fade);
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * edge * short.MaxValue), short.MinValue, short.MaxValue);
        }
        return samples;
    }

    private void ForEachSample(float start, float length, Action<int, float> add)
    {
        var first = Math.Max(0, (int)(start * sampleRate));
        var end = Math.Min(mix.Length, (int)((start + length) * sampleRate));
        for (var index = first; index < end; index++) add(index, (index - first) / (float)sampleRate);
    }

    private static float Envelope(float t, float length, float attack, float decay)
    {
        var rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        var release = Math.Clamp((length - t) / EdgeFade, 0f, 1f);
        return rise * MathF.Exp(-t / decay) * release;
    }
}
