namespace Tolvane.Game;

/// <summary>A castle: its picture for its level and the upgrade button, gone at the top level.</summary>
public sealed class UICastleView : UIViewComponent<Castle>
{
    public const string Sheet = "Vyx/Reborn/civ_castles";

    public Image icon = null!;
    public Button upgradeButton = null!;

    private Sprite?[] _sprites = new Sprite?[4];

    protected override void OnTargetChange()
    {
        upgradeButton.OnClick.RemoveAllListeners();
        upgradeButton.OnClick.AddListener(() => _target?.LevelUp());
        var first = 4 * _target!.index;
        _sprites = [.. Enumerable.Range(first, 4).Select(p => RebornKit.At(Sheet, p))];
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var castle = _target!;
        upgradeButton.Node.SetActive(castle.level < 3);
        icon.Sprite = _sprites[Math.Clamp(castle.level, 0, _sprites.Length - 1)];
    }
}
