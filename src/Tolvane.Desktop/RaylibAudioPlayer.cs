using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// Plays clips through the sound device. Each clip becomes a sound with a few aliases so that quick
/// repeats overlap; when all are busy the first one starts over.
/// </summary>
internal sealed unsafe class RaylibAudioPlayer : IAudioPlayer, IDisposable
{
    private const int Voices = 4;
    private readonly Dictionary<AudioClip, Sound[]> _sounds = [];

    /// <summary>A player when a sound device comes up, else null (the game stays silent).</summary>
    public static RaylibAudioPlayer? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioPlayer();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning("Sound unavailable: " + e.Message);
        }
        return null;
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!_sounds.TryGetValue(clip, out var voices)) _sounds[clip] = voices = Load(clip);
        if (voices.Length == 0) return;
        var voice = voices.FirstOrDefault(v => !Raylib.IsSoundPlaying(v), voices[0]);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        foreach (var voices in _sounds.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            if (voices.Length > 0) Raylib.UnloadSound(voices[0]);
        }
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private static Sound[] Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return [];
        Sound sound;
        fixed (short* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,  // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Sound[Voices];
        voices[0] = sound;
        for (var i = 1; i < Voices; i++) voices[i] = Raylib.LoadSoundAlias(sound);
        return voices;
    }
}
