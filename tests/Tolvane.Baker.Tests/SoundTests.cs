using Tolvane.Engine;
using Tolvane.Game.Ui.Sounds;

namespace Tolvane.Baker.Tests;

/// <summary>The synthesized sound effects are short, audible, unclipped and free of clicks at their ends.</summary>
public sealed class SoundTests
{
    public static TheoryData<string> Names => ["tap", "purchase", "okay", "error"];

    private static AudioClip Clip(string name) => new(name, name switch
    {
        "tap" => GameSounds.Tap(),
        "purchase" => GameSounds.Purchase(),
        "okay" => GameSounds.Okay(),
        _ => GameSounds.Error(),
    }, Synth.DefaultSampleRate);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_effect_is_short_audible_and_ends_in_silence(string name)
    {
        var clip = Clip(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Duration, 0.03, 0.3);

        var s = clip.Samples.Select(v => v / (double)short.MaxValue).ToArray();
        var peak = s.Max(Math.Abs);
        Assert.InRange(peak, 0.5, 0.9);
        Assert.True(Math.Sqrt(s.Average(v => v * v)) > 0.05, "too quiet");
        // Neither end jumps: the first quarter millisecond and the last millisecond stay well below the peak,
        // and the very first and last samples are silent.
        var ms = clip.SampleRate / 1000;
        Assert.True(s.Take(ms / 4).All(v => Math.Abs(v) < peak / 4), "starts with a click");
        Assert.True(s.TakeLast(ms).All(v => Math.Abs(v) < peak / 4), "ends with a click");
        Assert.True(Math.Abs(s[0]) < 0.01 && Math.Abs(s[^1]) < 0.01, "does not start and end at rest");
    }

    [Fact]
    public void The_effects_differ_from_each_other_and_come_out_the_same_every_time()
    {
        var all = new[] { GameSounds.Tap(), GameSounds.Purchase(), GameSounds.Okay(), GameSounds.Error() };
        Assert.Equal(4, all.Select(s => Convert.ToBase64String(s.SelectMany(BitConverter.GetBytes).ToArray())).Distinct().Count());
        Assert.Equal(all[0], GameSounds.Tap());
    }

    [Fact]
    public void A_note_glides_between_its_frequencies()
    {
        // Zero crossings count the pitch: a glide from 1000 Hz to 250 Hz over 0.2 s crosses less in its second half.
        var samples = new Synth(0.2).Note(0, 0.2, 1000, 250, Waveform.Sine, 1f, decay: 0).ToPcm16();
        int Crossings(IEnumerable<short> part) => part.Zip(part.Skip(1)).Count(p => p.First < 0 != p.Second < 0);
        var half = samples.Length / 2;
        var first = Crossings(samples.Take(half));
        var second = Crossings(samples.Skip(half));
        Assert.InRange(first, 2 * 0.1 * 500 * 0.9, 2 * 0.1 * 1000);
        Assert.InRange(second, 2 * 0.1 * 250, 2 * 0.1 * 500 * 1.1);
    }
}
