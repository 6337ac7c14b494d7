using System.Collections;

namespace Tolvane.Game;

/// <summary>
/// The zone-progress bar with its demonstration: the conquered part grows in five steps, the front
/// then pushes back, and once the enemy is gone a zone twice as strong follows.
/// </summary>
public sealed class UIZoneProgressView : Component
{
    public UIProgress progress = null!;
    public Text? label;
    public int dx = 1, x, dy = 1, y = 5, ymax = 5, k;
    public float delay = 1.1f;

    private IEnumerator? _test;
    private Routine? _running;

    /// <summary>The shown share: x / (x + y).</summary>
    public float Shown { get; private set; }

    // Hiding the tab stops the routine; showing it again resumes the same demonstration, so it loops for
    // as long as the panel exists.
    protected override void OnEnable()
    {
        _test ??= test();
        if (_running is not { IsRunning: true }) _running = StartRoutine(_test);
    }

    private IEnumerator test()
    {
        while (true)
        {
            k += 1;
            dx += 1;
            for (var step = 0; step < 5; step++)
            {
                x += dx;
                y = Math.Min(y + dy, ymax);
                Show();
                yield return new WaitForSeconds(delay);
            }
            x = Math.Max(0, x - y);
            y = Math.Max(0, y - x);
            Show();
            yield return new WaitForSeconds(delay);
            if (y == 0)
            {
                ymax = 2 * ymax;
                y = ymax;
                dy = 2 * dy;
                Show();
                yield return new WaitForSeconds(delay);
            }
        }
    }

    private void Show()
    {
        Shown = x + y == 0 ? 0 : (float)x / (x + y);
        progress.SetFill(Shown);
        if (label != null) label.Content = RebornKit.Plain(x) + " / " + RebornKit.Plain(x + y);
    }
}
