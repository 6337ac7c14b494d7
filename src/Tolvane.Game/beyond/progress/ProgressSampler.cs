using System.Collections;

namespace Tolvane.Game;

/// <summary>Adds a point to the progress log every minute of play and stores it; the chart redraws on <see cref="Changed"/>.</summary>
public sealed class ProgressSampler : Component
{
    public const float SampleDelay = 60;

    public ProgressLog Log { get; private set; } = new();

    public event Action? Changed;

    protected override void Start()
    {
        Log = ProgressLog.Load();
        Changed?.Invoke();
        StartRoutine(Sample());
    }

    private IEnumerator Sample()
    {
        var wait = new WaitForSeconds(SampleDelay);
        while (true)
        {
            yield return wait;
            Log.Add(Game.Instance, Time.NowTicks);
            Log.Save();
            Changed?.Invoke();
        }
    }
}
