namespace Tolvane.Engine;

/// <summary>Plays clips once each; several may sound at the same time.</summary>
public interface IAudioPlayer
{
    void PlayOneShot(AudioClip clip, float volume);
}
