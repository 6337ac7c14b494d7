using System.Collections;
using System.Numerics;

namespace Tolvane.Game;

/// <summary>
/// The big click button: a tap is a game click with a sound, a flying icon and a shake that grows with
/// the tap series. Pointer down and up are announced to <see cref="ButtonPressed"/> and
/// <see cref="ButtonReleased"/> (the anvil holds taps with them); <see cref="Tapped"/> lists the tap's
/// listeners after the button's own (the repeater counts taps there).
/// </summary>
public sealed class UIClickButton : Component
{
    /// <summary>Invoked when a pointer goes down on the button.</summary>
    public Action? ButtonPressed;

    /// <summary>Invoked when the pointer goes up.</summary>
    public Action? ButtonReleased;

    /// <summary>Further listeners of a tap, called after the game click.</summary>
    public Action? Tapped;

    public float speedMin = 10f;
    public float speedMax = 50f;
    public float amountMin = 5f;
    public float amountMax = 10f;
    public int maxCPS = 100;

    private int _clicks;
    private float _delay;

    /// <summary>The current tap series.</summary>
    public int Clicks => _clicks;

    /// <summary>Amplitude (units) and speed (radians per second) of the shake for the current series.</summary>
    public (float Amplitude, float Speed) Shake
    {
        get
        {
            var t = Math.Clamp((float)_clicks / maxCPS, 0f, 1f);
            return (amountMin + (amountMax - amountMin) * t, speedMin + (speedMax - speedMin) * t);
        }
    }

    /// <summary>Where the shaken part stands relative to its rest place.</summary>
    public Vector2 ShakeOffset { get; private set; }

    /// <summary>A tap, as the button delivers it (and as the anvil fires it).</summary>
    public void Tap()
    {
        _delay = 1f;
        _clicks++;
        EffectsManager.Instance?.PlayClickSFX(0);
        Game.Instance.PerformClick();
        var stats = Game.Instance.overallStatistics;
        stats.longestClickSeries = Math.Max(stats.longestClickSeries, _clicks);
        Tapped?.Invoke();
    }

    protected override void OnEnable() => StartRoutine(SeriesLoop());

    private IEnumerator SeriesLoop()
    {
        var offWait = new WaitForSeconds(1f);
        while (true)
        {
            yield return null;
            if (!PlayerPrefManager.allowClickShakes.Value)
            {
                yield return offWait;
                continue;
            }
            if (_delay > 0) _delay -= Time.DeltaTime;
            else if (_clicks > 0 && --_clicks == 0) ShakeOffset = Vector2.Zero;
            if (_clicks > 0)
            {
                var (amplitude, speed) = Shake;
                var t = (float)Time.TimeSinceStart;
                ShakeOffset = amplitude * new Vector2(MathF.Sin(speed * t), MathF.Cos(speed * t));
            }
        }
    }
}
