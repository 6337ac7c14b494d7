namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A house: its name, level and the room each level adds, a row of house pictures that light up one
/// per ten levels, the cost of the next level as inline-icon badges, and the level-up button.
/// </summary>
public sealed class UIHouseView : UIViewComponent<PeasantHouse>
{
    public const int IconsPerHouse = 6;
    private static readonly Color Unlit = new(1, 1, 1, 0.3f);

    public Node root = null!;
    public UILocalization titleText = null!;
    public UILocalizedText levelText = null!;
    public Node houseIconsLayout = null!;
    public Image[] houseIcons = [];
    public Node requirementLayout = null!;
    public UIResourceRequirementView[] reqViews = [];
    public Button levelUpButton = null!;
    public Image peasantIcon = null!;
    public Text incomeText = null!;

    protected override void Awake() => levelUpButton.OnClick.AddListener(LevelUp);

    protected override void OnTargetChange()
    {
        var faces = ResourcesManager.peasants;
        var position = 2 * _target!.index + Random.Shared.Next(2);
        peasantIcon.Sprite = position < faces.Length ? faces[position] : null;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var house = _target!;
        incomeText.Content = "+" + RebornKit.Plain(house.income);
        titleText.SetKey(house.key);
        levelText.SetValues(RebornKit.Plain(house.level));
        var sprites = ResourcesManager.houseSprites;
        for (var i = 0; i < houseIcons.Length; i++)
        {
            var position = i + IconsPerHouse * house.index;
            houseIcons[i].Sprite = position < sprites.Length ? sprites[position] : null;
            houseIcons[i].Color = i < house.level / 10 ? Color.White : Unlit;
        }
        RequirementBadgeBuilder.ShowCosts(reqViews, house.requirements, house.level);
    }

    private void LevelUp()
    {
        if (_target == null) return;
        var missing = CostLines.Missing(_target.requirements, _target.level);
        if (_target.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
