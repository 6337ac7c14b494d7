namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>The status light shared by the offers: the ok colour for a loaded advertisement, the error colour after a failure.</summary>
public sealed class OffersManager : SceneSingleton<OffersManager>
{
    public readonly Color colorOk = Color.FromHex(0x6DAA2C);
    public readonly Color colorErr = Color.FromHex(0xE0403A);

    private Node? _root;
    private Image? _indicatorImage;

    /// <summary>Puts the light "StatusLight" at the right end of <paramref name="heading"/>, hidden until an offer reports.</summary>
    public void BuildLight(Node heading)
    {
        var light = ViewKit.Panel(heading, "StatusLight", ViewKit.CardDark, 16);
        light.Node.RectTransform.Place(1, 0.5f, 32, 32, -8, 0);
        _indicatorImage = ViewKit.Panel(light.Node, "Dot", Color.White, 11);
        _indicatorImage.Node.RectTransform.Stretch(5, 5, 5, 5);
        light.Node.SetActive(false);
        _root = light.Node;
    }

    public void ShowTip(bool success)
    {
        if (_indicatorImage != null) _indicatorImage.Color = success ? colorOk : colorErr;
        _root?.SetActive(true);
    }

    public void HideTip() => _root?.SetActive(false);
}
