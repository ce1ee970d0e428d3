namespace Sproutwerk.Desktop.Audio;

/// <summary>Makes the game's sounds from scratch: 16-bit mono samples at <see cref="SampleRate"/>.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    private static readonly float[] Pure = [1f];
    private static readonly float[] Bell = [1f, 0.35f, 0.12f, 0.05f];
    private static readonly float[] Hollow = [1f, 0f, 0.3f, 0f, 0.12f];

    /// <summary>Every sound by its name.</summary>
    public static IReadOnlyDictionary<string, Func<short[]>> All { get; } = new Dictionary<string, Func<short[]>>
    {
        [Sounds.Tap.Name] = Tap,
        [Sounds.Buy.Name] = Buy,
        [Sounds.Error.Name] = Error,
        [Sounds.Pop.Name] = Pop,
        [Sounds.Chirp.Name] = Chirp,
    };

    /// <summary>A soft, short pluck whose pitch drops a little: a tap on the coin or the tree.</summary>
    public static short[] Tap()
    {
        var sound = new SampleBuffer(0.06f, SampleRate);
        sound.AddTone(0f, 0.06f, t => 520f + 260f * MathF.Exp(-t / 0.01f), [1f, 0.25f], 0.002f, 0.016f);
        return sound.ToPcm16();
    }

    /// <summary>Two bright bell notes a fifth apart, rising: a purchase went through.</summary>
    public static short[] Buy()
    {
        var sound = new SampleBuffer(0.25f, SampleRate);
        sound.AddTone(0f, 0.12f, _ => 1046.5f, Bell, 0.003f, 0.05f, 0.8f);
        sound.AddTone(0.08f, 0.17f, _ => 1568f, Bell, 0.003f, 0.07f);
        return sound.ToPcm16();
    }

    /// <summary>Two low, hollow bonks, the second lower: not enough money.</summary>
    public static short[] Error()
    {
        var sound = new SampleBuffer(0.2f, SampleRate);
        sound.AddTone(0f, 0.085f, t => 200f - 150f * t, Hollow, 0.004f, 0.05f);
        sound.AddTone(0.1f, 0.1f, t => 160f - 150f * t, Hollow, 0.004f, 0.05f);
        return sound.ToPcm16();
    }

    /// <summary>A burst of hiss over a tiny falling thump, gone almost at once: a balloon bursts.</summary>
    public static short[] Pop()
    {
        var sound = new SampleBuffer(0.12f, SampleRate);
        sound.AddNoise(0f, 0.12f, 0.6f, 0.001f, 0.018f, seed: 7);
        sound.AddTone(0f, 0.08f, t => 180f * MathF.Exp(-t / 0.03f) + 60f, Pure, 0.001f, 0.025f, 0.5f);
        return sound.ToPcm16();
    }

    /// <summary>Two quick whistles sweeping up and back down: a bird passes.</summary>
    public static short[] Chirp()
    {
        const float length = 0.11f;
        var sound = new SampleBuffer(0.3f, SampleRate);
        float Whistle(float t) => 2600f + 1800f * MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        sound.AddTone(0.01f, length, Whistle, [1f, 0.1f], 0.008f, 0.09f);
        sound.AddTone(0.16f, length, Whistle, [1f, 0.1f], 0.008f, 0.09f, 0.85f);
        return sound.ToPcm16();
    }
}
