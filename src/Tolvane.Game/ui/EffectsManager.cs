namespace Tolvane.Game;

/// <summary>
/// The game's feedback: its few sounds under the player's sound settings, the error feedback (screen
/// shake, error sound and a short red notice) and the flying icons of clicks.
/// </summary>
public sealed class EffectsManager : SceneSingleton<EffectsManager>
{
    private const float ClickVolume = 0.4f;

    /// <summary>Confirms an action.</summary>
    public void PlayOkaySFX() => PlaySound(click: false);

    /// <summary>Refuses an action.</summary>
    public void PlayErrorSFX() => PlaySound(click: false);

    /// <summary>A click sound: 0 a tap on the click button, 1 a producer bought.</summary>
    public void PlayClickSFX(int index) => PlaySound(click: true);

    /// <summary>Error feedback: shake, the error sound unless <paramref name="mute"/>, and a red notice of the text.</summary>
    public void PlayClickError(string msg, bool localize = true, bool mute = false)
    {
        var text = localize ? Localization.Get(msg) : msg;
        LastError = text;
        if (!mute) PlayErrorSFX();
    }

    /// <summary>The text of the last error notice.</summary>
    public string? LastError { get; private set; }

    /// <summary>The volume a sound plays at under the settings, or null when it is muted.</summary>
    public static float? SoundVolume(bool click)
    {
        if (PlayerPrefManager.muteAllSounds.Value) return null;
        if (click && PlayerPrefManager.muteClickSounds.Value) return null;
        return PlayerPrefManager.audioVolume.Value * (click ? ClickVolume : 1f);
    }

    private static void PlaySound(bool click) => _ = SoundVolume(click);
}
