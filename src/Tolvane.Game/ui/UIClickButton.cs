using System.Collections;
using System.Numerics;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

/// <summary>
/// The big click button: a tap is a game click with a sound, a flying icon and a shake of
/// <see cref="Root"/> that grows with the tap series. Pointer down and up are announced to
/// <see cref="ButtonPressed"/> and <see cref="ButtonReleased"/> (the anvil holds taps with them);
/// <see cref="Tapped"/> lists further listeners of each tap (the repeater counts taps there). The button
/// finds the anvil and the repeater of its scene when it starts and connects them so. Placed on the button's node before its <see cref="Button"/>, it receives the pointer first and passes it on.
/// </summary>
public sealed class UIClickButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The farthest (units) a shake ever moves the button from its rest place.</summary>
    public const float LargestShake = 10f;

    // The shake's speed (radians per second) and amplitude (units, up to LargestShake) from a new
    // series to one of maxCPS taps.
    private readonly float speedMin = 10f;
    private readonly float speedMax = 50f;
    private readonly float amountMin = 5f;
    private readonly int maxCPS = 100;
    private Button? _button;
    private Node? root;
    private int _clicks;
    private Vector2 _spos;
    private float _delay;
    private AnvilModule? _anvil;
    private RepeaterModule? _repeater;

    /// <summary>Invoked when a pointer goes down on the button.</summary>
    public event Action? ButtonPressed;

    /// <summary>Invoked when the pointer goes up.</summary>
    public event Action? ButtonReleased;

    /// <summary>Further listeners of a tap, called after the game click.</summary>
    public event Action? Tapped;

    /// <summary>The part that shakes: the button with its pickaxe (the button's own node when it has no such part).</summary>
    public Node Root => root ?? Node;

    /// <summary>The current tap series.</summary>
    public int Clicks => _clicks;

    /// <summary>Amplitude (units) and speed (radians per second) of the shake for the current series.</summary>
    public (float Amplitude, float Speed) Shake
    {
        get
        {
            var t = Math.Clamp((float)_clicks / maxCPS, 0f, 1f);
            return (amountMin + (LargestShake - amountMin) * t, speedMin + (speedMax - speedMin) * t);
        }
    }

    /// <summary>How far the shaken part stands from its rest place.</summary>
    public Vector2 ShakeOffset => root == null ? Vector2.Zero : root.RectTransform.AnchoredPosition - _spos;

    /// <summary>
    /// The button in <paramref name="place"/>: a shaken root "ClickRoot" holding the round face
    /// "ClickButton", which takes the taps.
    /// </summary>
    public static UIClickButton Create(Node place)
    {
        var shaken = new Node("ClickRoot", place);
        var node = new Node("ClickButton", shaken);
        node.RectTransform.Stretch();
        // Drawn round: the picture's empty corners cost nothing to paint when the shaking button repaints.
        var face = node.AddComponent<UIRotatedImage>();
        face.Sprite = ScreenKit.Picture("click_button");
        face.Round = true;
        face.Color = face.Sprite == null ? Color.FromBytes(242, 180, 60) : Color.White;
        var click = node.AddComponent<UIClickButton>(c => c.root = shaken);
        node.AddComponent<Button>().PressedColor = new Color(0.88f, 0.88f, 0.88f);
        return click;
    }

    /// <summary>A tap: what the button's tap does, and what the anvil fires while the button is held.</summary>
    public void Tap()
    {
        _delay = 1f;
        _clicks++;
        var effects = EffectsManager.Instance;
        effects?.PlayClickSFX(0);
        if (PlayerPrefManager.allowClickIcons.Value) effects?.SpawnIcon(EffectsManager.GetUIClickCoords());
        var game = Game.Instance;
        game.PerformClick();
        game.overallStatistics.longestClickSeries = Math.Max(game.overallStatistics.longestClickSeries, _clicks);
        Tapped?.Invoke();
    }

    public void OnPointerDown(PointerEventData data)
    {
        _button?.OnPointerDown(data);
        ButtonPressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _button?.OnPointerUp(data);
        ButtonReleased?.Invoke();
    }

    protected override void Awake()
    {
        if (root != null) _spos = root.RectTransform.AnchoredPosition;
    }

    // The button comes after this component on the node (so that the pointer reaches this one first).
    protected override void Start()
    {
        _button = Node.GetComponent<Button>()!;
        _button.OnClick.AddListener(Tap);
        _anvil = Scene.FindComponent<AnvilModule>(includeInactive: true);
        if (_anvil != null)
        {
            ButtonPressed += _anvil.StartWorking;
            ButtonReleased += _anvil.StopWorking;
            _anvil.Struck += Tap;
        }
        _repeater = Scene.FindComponent<RepeaterModule>(includeInactive: true);
        if (_repeater != null) Tapped += _repeater.PlayerClickPerformed;
    }

    protected override void OnDestroy()
    {
        if (_anvil != null)
        {
            ButtonPressed -= _anvil.StartWorking;
            ButtonReleased -= _anvil.StopWorking;
            _anvil.Struck -= Tap;
        }
        if (_repeater != null) Tapped -= _repeater.PlayerClickPerformed;
    }

    protected override void OnEnable() => StartRoutine(SeriesLoop());

    private IEnumerator SeriesLoop()
    {
        var offWait = new WaitForSeconds(1f);
        while (true)
        {
            yield return null;
            if (!PlayerPrefManager.allowClickShakes.Value || PlayerPrefManager.ReducedMotion.Value)
            {
                // Reduced motion also brings a button caught mid-shake back to rest.
                if (PlayerPrefManager.ReducedMotion.Value && ShakeOffset != Vector2.Zero) Place(_spos);
                yield return offWait;
                continue;
            }
            if (_delay > 0) _delay -= Time.DeltaTime;
            else if (_clicks > 0 && --_clicks == 0) Place(_spos);
            if (_clicks > 0)
            {
                var (amplitude, speed) = Shake;
                var t = (float)Time.TimeSinceStart;
                Place(_spos + amplitude * new Vector2(MathF.Sin(speed * t), MathF.Cos(speed * t)));
            }
        }
    }

    private void Place(Vector2 position)
    {
        if (root != null) root.RectTransform.AnchoredPosition = position;
    }
}
