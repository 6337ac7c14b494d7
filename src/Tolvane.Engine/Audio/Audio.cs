namespace Tolvane.Engine;

/// <summary>The program's sound output; silent until a host with a sound device sets <see cref="Player"/>.</summary>
public static class Audio
{
    public static IAudioPlayer Player { get; set; } = new SilentAudioPlayer();

    /// <summary>Plays a clip once at a volume in 0..1; null clips and zero volume play nothing.</summary>
    public static void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip == null || volume <= 0) return;
        Player.PlayOneShot(clip, Math.Min(volume, 1));
    }
}
