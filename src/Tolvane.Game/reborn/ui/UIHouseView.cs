namespace Tolvane.Game;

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

    /// <summary>Inline-sprite names in the order the rich-text labels number them.</summary>
    private readonly List<string> _sprites =
    [
        .. Enum.GetNames<WarehouseItem>(), nameof(ReqType.Gold), nameof(ReqType.Worker), "111",
        nameof(ReqType.ArmyPower), nameof(ReqType.Zone), "112",
    ];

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
        for (var i = 0; i < reqViews.Length; i++)
        {
            if (i < house.requirements.Length && house.level >= house.requirements[i].level)
                reqViews[i].ShowLabel(Cost(house.requirements[i]));
            else reqViews[i].Node.SetActive(false);
        }
    }

    /// <summary>"&lt;sprite=N&gt;amount" for one cost line.</summary>
    public string Cost(ResourceRequirement line)
    {
        var name = line.reqType == ReqType.Item ? line.item.ToString() : line.reqType.ToString();
        var amount = line.reqType == ReqType.Zone ? RebornKit.Plain(line.amount) : Misc.F(line.amount);
        return $"<sprite={_sprites.IndexOf(name)}>{amount}";
    }

    private void LevelUp()
    {
        if (_target == null) return;
        if (_target.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
