using System.Collections;
using System.Numerics;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui.Sounds;

/// <summary>
/// The game's feedback: its few sounds under the player's sound settings, the error feedback (screen
/// shake, error sound and a short red notice) and the flying icons of clicks.
/// </summary>
public sealed class EffectsManager : SceneSingleton<EffectsManager>
{
    private const float ClickVolume = 0.4f;
    private const float ShakeRadius = 5f;

    // The parent of the flying icons (anchored at its top-left corner), and where they land.
    private Node? floatingIconsRoot;
    private Node? floatingIconsDestination;
    private UISafeArea? _safeArea;
    private float _shakeElapsed;
    private readonly float _shakeDuration = 0.5f;
    private bool _shaking;
    private readonly List<FloatingIcon> _floatingIconsPool = [];

    public AudioClip? errorSFX { get; private set; }

    public AudioClip? okaySFX { get; private set; }

    /// <summary>0: a tap on the click button; 1: a producer bought.</summary>
    public AudioClip?[] clickSFX { get; private set; } = [];

    /// <summary>Where error notices and toasts go.</summary>
    public UIPopupWidget? popup { get; private set; }

    public bool IsShaking => _shaking;

    /// <summary>
    /// The manager on <paramref name="node"/>: notices go to <paramref name="notices"/>, flying icons fly in
    /// <paramref name="iconsRoot"/> to <paramref name="iconsDestination"/>.
    /// </summary>
    public static EffectsManager Create(Node node, UIPopupWidget notices, Node? iconsRoot = null, Node? iconsDestination = null) =>
        node.AddComponent<EffectsManager>(e => (e.popup, e.floatingIconsRoot, e.floatingIconsDestination) = (notices, iconsRoot, iconsDestination));

    public IReadOnlyList<FloatingIcon> FloatingIcons => _floatingIconsPool;

    /// <summary>Confirms an action.</summary>
    public void PlayOkaySFX() => Play(okaySFX, click: false);

    /// <summary>Refuses an action.</summary>
    public void PlayErrorSFX() => Play(errorSFX, click: false);

    /// <summary>A click sound: 0 a tap on the click button, 1 a producer bought.</summary>
    public void PlayClickSFX(int index) => Play(index >= 0 && index < clickSFX.Length ? clickSFX[index] : null, click: true);

    /// <summary>Error feedback: shake, the error sound unless <paramref name="mute"/>, and a red notice of the text.</summary>
    public void PlayClickError(string msg, bool localize = true, bool mute = false)
    {
        var text = localize ? Localization.Get(msg) : msg;
        ShakeScreen();
        if (!mute) PlayErrorSFX();
        popup?.AddPopup(text, Color.White, new Color(0.85f, 0.12f, 0.12f), 2f, global: false);
    }

    /// <summary>A short notice that reports what was done (saved, copied, muted) and fades by itself.</summary>
    public void ShowToast(string key)
    {
        popup?.AddPopup(Localization.Get(key), Color.White, ViewKit.Buy, 2f, global: false);
    }

    /// <summary>Starts the screen shake, or lengthens the one running.</summary>
    public void ShakeScreen()
    {
        _shakeElapsed = 0;
        if (_shaking || !IsActiveAndEnabled || PlayerPrefManager.ReducedMotion.Value) return;
        StartRoutine(Shake());
    }

    /// <summary>
    /// The pointer's last position in the flying icons' coordinates: from the top-left corner of the
    /// screen, y negative downwards.
    /// </summary>
    public static Vector2 GetUIClickCoords()
    {
        var pointer = Canvas.Current?.Input.Position ?? Vector2.Zero;
        return new Vector2(pointer.X, -pointer.Y);
    }

    /// <summary>Sends an icon from <paramref name="source"/> to the destination; null without an icon template.</summary>
    public FloatingIcon? SpawnIcon(Vector2 source)
    {
        FloatingIcon? icon = null;
        for (var i = _floatingIconsPool.Count - 1; i >= 0 && icon == null; i--)
            if (!_floatingIconsPool[i].Node.ActiveSelf) icon = _floatingIconsPool[i];
        if (icon == null)
        {
            if (floatingIconsRoot == null) return null;
            icon = ResourcesManager.CreateFloatingIcon(floatingIconsRoot);
            if (icon == null) return null;
            _floatingIconsPool.Add(icon);
        }
        var random = Random.Shared;
        var duration = 2f + (float)random.NextDouble() * 3f;
        var a = random.Next(-100, 100);
        var b = random.Next(-200, -100);
        var c = random.Next(-100, 100);
        var d = random.Next(-400, -300);
        icon.Init(duration, source, source + new Vector2(a, b), source + new Vector2(c, d), DestinationPoint());
        return icon;
    }

    /// <summary>The volume a sound plays at under the settings, or null when it is muted.</summary>
    public static float? SoundVolume(bool click)
    {
        if (PlayerPrefManager.muteAllSounds.Value) return null;
        if (click && PlayerPrefManager.muteClickSounds.Value) return null;
        return PlayerPrefManager.audioVolume.Value * (click ? ClickVolume : 1f);
    }

    protected override void Awake()
    {
        base.Awake();
        errorSFX ??= new AudioClip("error", GameSounds.Error());
        okaySFX ??= new AudioClip("okay", GameSounds.Okay());
        if (clickSFX.Length == 0) clickSFX = [new AudioClip("click", GameSounds.Tap()), new AudioClip("purchase", GameSounds.Purchase())];
        _safeArea = Scene.FindComponent<UISafeArea>(includeInactive: true);
        // The model announces its feedback; only the one manager gives it.
        if (!ReferenceEquals(Instance, this)) return;
        Notices.Refused += Refuse;
        Notices.Confirmed += PlayOkaySFX;
        Notices.Denied += PlayErrorSFX;
        Notices.Reported += ShowToast;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Notices.Refused -= Refuse;
        Notices.Confirmed -= PlayOkaySFX;
        Notices.Denied -= PlayErrorSFX;
        Notices.Reported -= ShowToast;
    }

    private void Refuse(Refusal refusal) => PlayClickError(refusal.Message, refusal.Localize, refusal.Mute);

    private static void Play(AudioClip? clip, bool click)
    {
        if (clip != null && SoundVolume(click) is { } volume) Audio.PlayOneShot(clip, volume);
    }

    private Vector2 DestinationPoint()
    {
        if (floatingIconsDestination == null || floatingIconsRoot == null) return Vector2.Zero;
        var target = floatingIconsDestination.Bounds;
        var origin = floatingIconsRoot.Bounds;
        return new Vector2(target.CenterX - origin.X, -(target.CenterY - origin.Y));
    }

    private IEnumerator Shake()
    {
        _shaking = true;
        var content = _safeArea?.Node.RectTransform;
        while (_shakeElapsed < _shakeDuration)
        {
            if (content != null)
            {
                var angle = Random.Shared.NextSingle() * MathF.Tau;
                var radius = ShakeRadius * MathF.Sqrt(Random.Shared.NextSingle());
                content.AnchoredPosition = radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
            _shakeElapsed += Time.DeltaTime;
            yield return null;
        }
        if (content != null) content.AnchoredPosition = Vector2.Zero;
        _shaking = false;
    }

    protected override void OnDisable()
    {
        // A shake cut short by disabling must not leave the screen displaced.
        if (_shaking && _safeArea != null) _safeArea.Node.RectTransform.AnchoredPosition = Vector2.Zero;
        _shaking = false;
    }
}
