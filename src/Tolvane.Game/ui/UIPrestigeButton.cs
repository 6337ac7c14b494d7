namespace Tolvane.Game;

/// <summary>
/// The prestige panel: pending gems, what one gem costs in material and in gold, resets done, the
/// current and the next multiplier, and the reset button (which asks for confirmation first).
/// </summary>
public sealed class UIPrestigeButton : UIViewComponent<PrestigeUpgrade>
{
    public UILocalizedText _resetsCountText = null!;
    public UILocalizedText _multiplierText = null!;
    public UILocalizedText _gemPerMat = null!;
    public UILocalizedText _gemPerPr = null!;
    public Text _nextMultValue = null!;
    public Text _pendingGemsCountText = null!;
    public Button BuyButton = null!;

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(() => _target?.Buy());
    }

    protected override void Start()
    {
        ViewKit.Label(_multiplierText).Color = UI.MultColor.Value;
    }

    protected override void OnTargetChange()
    {
    }

    protected override void ClearView()
    {
    }

    protected override void UpdateView()
    {
        var prestige = _target!;
        _pendingGemsCountText.Content = Misc.FS(prestige.PendingGems);
        _gemPerMat.SetValues(1.0, Misc.F(prestige.MatForGem));
        _gemPerPr.SetValues(1.0, Misc.F(prestige.GoldForGem));
        _resetsCountText.SetValues(Game.Instance.overallStatistics.PrestigeResets);
        _multiplierText.SetValues(Misc.F(prestige.Multiplier));
        _nextMultValue.Content = Misc.F(prestige.NextMultiplier);
    }
}
