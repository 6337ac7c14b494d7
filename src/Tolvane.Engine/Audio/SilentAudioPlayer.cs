namespace Tolvane.Engine;

/// <summary>The player when there is no sound device: it remembers what it was asked to play.</summary>
public sealed class SilentAudioPlayer : IAudioPlayer
{
    public List<(AudioClip clip, float volume)> Played { get; } = [];

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (Played.Count < 1000) Played.Add((clip, volume));
    }
}
