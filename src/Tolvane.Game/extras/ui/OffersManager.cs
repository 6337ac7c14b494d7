namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Session;

/// <summary>The status light shared by the offers: the ok colour for a loaded advertisement, the error colour after a failure.</summary>
public sealed class OffersManager : SceneSingleton<OffersManager>
{
    public Node? root;
    public Image? indicatorImage;
    public Text? indicatorText;
    public Color colorOk = Color.FromHex(0x6DAA2C);
    public Color colorErr = Color.FromHex(0xE0403A);

    public void ShowTip(bool success)
    {
        if (indicatorImage != null) indicatorImage.Color = success ? colorOk : colorErr;
        root?.SetActive(true);
    }

    public void HideTip() => root?.SetActive(false);
}
