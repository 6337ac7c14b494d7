namespace Tolvane.Game.Ui.Sounds;
/// <summary>
/// A tiny additive synthesizer for the game's short sound effects: notes with a pitch glide, a quick attack
/// and an exponential decay, plus filtered noise, mixed into a mono buffer and turned into 16-bit PCM.
/// </summary>
public sealed class Synth(double seconds, int sampleRate = Synth.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Every note fades to silence over its last few milliseconds, so no clip ends in a click.</summary>
    private const double ReleaseSeconds = 0.006;

    private readonly float[] _mix = new float[(int)Math.Round(seconds * sampleRate)];

    public int SampleRate { get; } = sampleRate;

    /// <summary>
    /// Adds a note from <paramref name="start"/> for <paramref name="duration"/> seconds, gliding exponentially
    /// from <paramref name="freqFrom"/> to <paramref name="freqTo"/> Hz; its level rises over
    /// <paramref name="attack"/> seconds and then falls by <paramref name="decay"/> (1/e per 1/decay seconds).
    /// </summary>
    public Synth Note(double start, double duration, double freqFrom, double freqTo, Waveform wave,
        float level, double attack = 0.003, double decay = 20)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(duration * SampleRate), _mix.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            var freq = freqFrom * Math.Pow(freqTo / freqFrom, t / duration);
            phase += freq / SampleRate;
            _mix[first + i] += (float)(level * Envelope(t, duration, attack, decay) * Oscillate(wave, phase));
        }
        return this;
    }

    /// <summary>Adds a burst of low-passed noise (a tap's "tick"); the seed keeps every clip the same.</summary>
    public Synth Noise(double start, double duration, float level, double decay = 200, float smoothing = 0.35f, int seed = 1)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min((int)(duration * SampleRate), _mix.Length - first);
        var random = new Random(seed);
        var filtered = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleRate;
            filtered += smoothing * ((float)(random.NextDouble() * 2 - 1) - filtered);
            _mix[first + i] += (float)(level * Envelope(t, duration, 0.0005, decay)) * filtered;
        }
        return this;
    }

    /// <summary>The mix scaled so its loudest sample sits at <paramref name="peak"/>, as 16-bit samples.</summary>
    public short[] ToPcm16(float peak = 0.8f)
    {
        var max = _mix.Max(MathF.Abs);
        var gain = max > 0 ? peak / max : 0;
        return [.. _mix.Select(s => (short)Math.Round(Math.Clamp(s * gain, -1f, 1f) * short.MaxValue))];
    }

    private static double Envelope(double t, double duration, double attack, double decay)
    {
        var rise = attack > 0 ? Math.Min(1, t / attack) : 1;
        var release = Math.Clamp((duration - t) / ReleaseSeconds, 0, 1);
        return rise * Math.Exp(-decay * t) * release;
    }

    private static double Oscillate(Waveform wave, double phase)
    {
        var x = 2 * Math.PI * phase;
        return wave switch
        {
            Waveform.Triangle => 2 / Math.PI * Math.Asin(Math.Sin(x)),
            Waveform.SoftSquare => (Math.Sin(x) + Math.Sin(3 * x) / 3 + Math.Sin(5 * x) / 5) * 0.8,
            _ => Math.Sin(x),
        };
    }
}
