namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A castle: its picture for its level, name, level, the strength its level gives its units, the power
/// they make, and the next level's cost (green when met, red when not) with the upgrade button. At the
/// top level, and while it waits for the castle before it, a note says so instead of cost and button.
/// </summary>
public sealed class UICastleView : UIViewComponent<Castle>
{
    public const string Sheet = "Vyx/Reborn/civ_castles";

    public Image icon = null!;
    public Button upgradeButton = null!;
    public UILocalization? titleText;
    public UILocalizedText? levelText;
    public UILocalizedText? bonusText;
    public UILocalizedText? powerText;
    public UIResourceRequirementView[] reqViews = [];
    public Node? requirementLayout;
    public Text? noteText;

    private Sprite?[] _sprites = new Sprite?[4];
    private readonly CurrencyFollower _currencies = new();

    protected override void OnTargetChange()
    {
        upgradeButton.OnClick.RemoveAllListeners();
        upgradeButton.OnClick.AddListener(LevelUp);
        var first = 4 * _target!.index;
        _sprites = [.. Enumerable.Range(first, 4).Select(p => RebornKit.At(Sheet, p))];
        titleText?.SetKey(_target.key);
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var castle = _target!;
        upgradeButton.Node.SetActive(castle.level < Castle.LevelMax && castle.PreviousReady);
        icon.Sprite = _sprites[Math.Clamp(castle.level, 0, _sprites.Length - 1)];
        levelText?.SetValues(RebornKit.Plain(castle.level), RebornKit.Plain(Castle.LevelMax));
        bonusText?.SetValues("×" + RebornKit.Plain(castle.PowerMultiplier));
        powerText?.SetValues(Misc.F(castle.Power));
        ShowCosts();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _currencies.Follow((_, _) => { if (_target != null) ShowCosts(); });
    }

    protected override void OnDisable() => _currencies.Stop();

    /// <summary>The next level's cost, or why there is none to pay.</summary>
    private void ShowCosts()
    {
        var castle = _target!;
        var note = castle.level >= Castle.LevelMax ? "rb_castle_top" : !castle.PreviousReady ? "rb_castle_wait" : null;
        requirementLayout?.SetActive(note == null);
        if (noteText != null)
        {
            noteText.Node.SetActive(note != null);
            if (note != null) noteText.Content = Localization.GetFormat(note, Localization.Get(castle.previous?.key ?? ""));
        }
        if (note == null) RequirementBadgeBuilder.ShowCosts(reqViews, castle.requirements, castle.level);
    }

    private void LevelUp()
    {
        var castle = _target;
        if (castle == null) return;
        var missing = castle.MissingLine;
        if (castle.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
    }
}
