/*
 * Holds the synthesised sounds to their design: each recipe in SoundSynth.All is run by name and
 * its 16-bit samples are measured for length, loudness, quiet ends and repeatability. One table of
 * names and lengths feeds these checks, while a separate test compares the recipes with the names
 * the game declares.
 */
using System.Reflection;
using Sproutwerk.Desktop.Audio;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

public class SoundSynthTests
{
    public static TheoryData<string, double> SoundsAndLengths => new()
    {
        { "tap", 0.06 },
        { "buy", 0.25 },
        { "error", 0.2 },
        { "pop", 0.12 },
        { "chirp", 0.3 },
    };

    [Fact]
    public void Every_sound_the_game_names_has_a_recipe()
    {
        // Reflection picks up a newly declared sound without a change here, so forgetting its
        // recipe fails the test.
        var named = typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => ((SoundId)field.GetValue(null)!).Name);

        Assert.All(named, name => Assert.True(SoundSynth.All.ContainsKey(name), $"no recipe for \"{name}\""));
    }

    [Theory]
    [MemberData(nameof(SoundsAndLengths))]
    public void Sound_lasts_as_long_as_designed(string name, double seconds)
    {
        var samples = SoundSynth.All[name]();

        Assert.Equal((int)Math.Round(seconds * SoundSynth.SampleRate), samples.Length);
    }

    [Theory]
    [MemberData(nameof(SoundsAndLengths))]
    public void Sound_is_clearly_audible_yet_leaves_headroom(string name, double _)
    {
        var samples = SoundSynth.All[name]();

        // Widening to int comes first because Math.Abs on a short throws for -32768, which has no
        // positive short counterpart.
        var peak = samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
        var rms = Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;
        Assert.InRange(peak, 0.5, 0.8);
        Assert.True(rms > 0.04, $"{name} is nearly silent (rms {rms:F3})");
    }

    [Theory]
    [MemberData(nameof(SoundsAndLengths))]
    public void Sound_starts_and_ends_at_rest_so_it_does_not_click(string name, double _)
    {
        var samples = SoundSynth.All[name]();

        // Integer division gives 32767 / 100 = 327, about one percent of full scale.
        const int quiet = short.MaxValue / 100;
        Assert.InRange(samples[0], -quiet, quiet);
        Assert.InRange(samples[^1], -quiet, quiet);
    }

    [Theory]
    [MemberData(nameof(SoundsAndLengths))]
    public void Sound_comes_out_the_same_every_time(string name, double _)
    {
        Assert.Equal(SoundSynth.All[name](), SoundSynth.All[name]());
    }
}
