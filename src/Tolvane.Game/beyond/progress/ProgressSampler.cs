using System.Collections;

namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Economy;

/// <summary>Adds a point to the progress log every minute of play and stores it; the chart redraws on <see cref="Changed"/>.</summary>
public sealed class ProgressSampler : Component
{
    public const float SampleDelay = 60;

    /// <summary>
    /// Samples fall half a minute away from the autosave and the session step, so the first-of-session
    /// cost of each (code compiled on first use) does not add up in one frame.
    /// </summary>
    public const float FirstSampleDelay = SampleDelay / 2;

    public ProgressLog Log { get; private set; } = new();

    public event Action? Changed;

    protected override void Start()
    {
        Log = ProgressLog.Load();
        ProgressLog.WarmUp();
        Changed?.Invoke();
        StartRoutine(Sample());
    }

    private IEnumerator Sample()
    {
        var wait = new WaitForSeconds(SampleDelay);
        yield return new WaitForSeconds(FirstSampleDelay);
        while (true)
        {
            Log.Add(Game.Instance, Time.NowTicks);
            Log.Save();
            Changed?.Invoke();
            yield return wait;
        }
    }
}
