namespace Tolvane.Game;

/// <summary>The status light shared by the offers: the ok colour for a loaded advertisement, the error colour after a failure.</summary>
public sealed class OffersManager : SceneSingleton<OffersManager>
{
    public Node? root;
    public UILocalizedText? indicatorText;
    public Color colorOk = Color.FromHex(0x6DAA2C);
    public Color colorErr = Color.FromHex(0xE0403A);

    /// <summary>The colour the light's image is painted with.</summary>
    public Color IndicatorColor { get; private set; } = Color.White;

    public bool TipShown => root is { ActiveSelf: true };

    public void ShowTip(bool success)
    {
        IndicatorColor = success ? colorOk : colorErr;
        root?.SetActive(true);
    }

    public void HideTip() => root?.SetActive(false);
}
