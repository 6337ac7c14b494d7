using System.Collections;

namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;

/// <summary>Samples the gem forecast every few seconds of play, whichever tab is shown; the prestige panel redraws on <see cref="Changed"/>.</summary>
public sealed class GemForecastSampler : Component
{
    public GemForecast Forecast { get; } = new();

    public event Action? Changed;

    protected override void Start() => StartRoutine(Sample());

    private IEnumerator Sample()
    {
        var wait = new WaitForSeconds(GemForecast.SampleSeconds);
        while (true)
        {
            Forecast.Sample(Game.Instance, Time.NowTicks);
            Changed?.Invoke();
            yield return wait;
        }
    }
}
