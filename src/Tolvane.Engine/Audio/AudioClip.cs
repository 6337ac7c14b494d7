namespace Tolvane.Engine;

/// <summary>A short sound: mono 16-bit samples at a sample rate. Clips can be synthesized in code.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public double Duration => (double)Samples.Length / SampleRate;

    /// <summary>A clip of <paramref name="seconds"/> whose sample at time t (seconds) is <paramref name="wave"/>(t), in -1..1.</summary>
    public static AudioClip Synthesize(string name, double seconds, Func<double, double> wave, int sampleRate = 44100)
    {
        var samples = new short[(int)Math.Max(1, seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(Math.Clamp(wave((double)i / sampleRate), -1, 1) * short.MaxValue);
        return new AudioClip(name, samples, sampleRate);
    }
}
