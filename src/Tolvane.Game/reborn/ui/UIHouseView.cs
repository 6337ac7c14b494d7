/*
 * Shows one PeasantHouse and lets the player buy its next level. Create makes the card and runs
 * Build, which makes the nodes and stores those that change later; Awake attaches the click
 * handler, so the button must exist by then. Binding a house picks its portrait, while UpdateView
 * rewrites the income, name, level, house pictures and cost badges from the house's current state.
 * LevelUp leaves the purchase to the house and only plays the sound or error for its outcome.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A house: its name, level and the room each level adds, a row of house pictures that light up one
/// per ten levels, the cost of the next level as inline-icon badges, and the level-up button.
/// </summary>
public sealed class UIHouseView : UIViewComponent<PeasantHouse>
{
    /// <summary>The template at its resource path: a fresh, unbound UIHouseView.</summary>
    public static readonly Template<UIHouseView> Template = new("Prefabs/Reborn/Builder/UIHouseView", Create);

    /// <summary>
    /// Also the stride through ResourcesManager.houseSprites, so changing it shifts the pictures of
    /// every house after the first.
    /// </summary>
    public const int IconsPerHouse = 6;
    private static readonly Color Unlit = new(1, 1, 1, 0.3f);

    public const float Height = 258;
    private const float Left = 112;
    private const int Badges = 4;

    private UILocalization _titleText = null!;
    private UILocalizedText _levelText = null!;
    private Image[] _houseIcons = [];
    private UIResourceRequirementView[] _reqViews = [];
    private Button _levelUpButton = null!;
    private Image _peasantIcon = null!;
    private Text _incomeText = null!;

    /// <summary>A house panel, unbound.</summary>
    public static UIHouseView Create()
    {
        var card = RebornKit.TemplateCard("HousePanel", Height);
        return card.AddComponent<UIHouseView>(v => v.Build());
    }

    /// <summary>Portrait, name, level and room, six house pictures, cost badges and the level-up button.</summary>
    private void Build()
    {
        var root = new Node("Root", Node);
        _peasantIcon = RebornKit.IconTile(root, "Portrait", 84, 14, 14);
        _titleText = RebornKit.Title(root, Left);
        _levelText = RebornKit.Format(root, "Level", "{0} {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        _levelText.Node.RectTransform.Place(0, 0, 180, 36, Left, 58);
        var room = ViewKit.Localized(root, "RoomLabel", "rb_capacity", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        room.Node.RectTransform.Place(0, 0, 110, 36, Left, 94);
        _incomeText = ViewKit.Text(root, "Income", ViewKit.Body, Alignment.MiddleLeft, RebornKit.GainColor, FontStyle.Bold);
        _incomeText.Node.RectTransform.Place(0, 0, 80, 36, Left + 110, 94);

        _levelUpButton = RebornKit.IconButton(root, "LevelUp", "rb_level_up", ScreenKit.Picture("tab_builder"), ViewKit.Buy);
        _levelUpButton.Node.RectTransform.Place(1, 0, 200, 72, -14, 60);

        var iconsRow = new Node("HouseIcons", root);
        ViewKit.Span(iconsRow.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 140, 14, 56);
        var icons = new Node("Row", iconsRow);
        icons.RectTransform.Stretch(8, 2, 8, 2);
        var layout = ScreenKit.Row(icons, 8);
        layout.ForceExpandWidth = false;
        layout.ChildAlignment = Alignment.MiddleCenter;
        _houseIcons = new Image[IconsPerHouse];
        for (var i = 0; i < _houseIcons.Length; i++)
        {
            _houseIcons[i] = ViewKit.Icon(icons, "House" + i);
            ViewKit.Height(_houseIcons[i].Node, 52, 52);
        }

        var requirements = RequirementBadgeBuilder.Row(root, "Requirements");
        ViewKit.Span(requirements.GetComponent<HorizontalLayoutGroup>()!, 14, 204, 14, RequirementBadgeBuilder.Height);
        _reqViews = new UIResourceRequirementView[Badges];
        for (var i = 0; i < Badges; i++) _reqViews[i] = UIResourceRequirementView.Create(requirements, "Req" + i, null);
    }

    protected override void Awake() => _levelUpButton.OnClick.AddListener(LevelUp);

    protected override void OnTargetChange()
    {
        var faces = ResourcesManager.peasants;
        // Each house has two neighbouring portraits and a binding draws one at random: index 3
        // gives 6 or 7. A position past the end of the array clears the portrait instead of
        // throwing.
        var position = 2 * _target!.index + Random.Shared.Next(2);
        _peasantIcon.Sprite = position < faces.Length ? faces[position] : null;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var house = _target!;
        _incomeText.Content = "+" + RebornKit.Plain(house.income);
        _titleText.SetKey(house.key);
        _levelText.SetValues(RebornKit.Plain(house.level));
        var sprites = ResourcesManager.houseSprites;
        for (var i = 0; i < _houseIcons.Length; i++)
        {
            // Houses take consecutive runs of six sprites: index 2 with i = 1 gives 13. A position
            // past the array leaves that picture without a sprite.
            var position = i + IconsPerHouse * house.index;
            _houseIcons[i].Sprite = position < sprites.Length ? sprites[position] : null;
            // Integer division: level 9 lights none, level 25 gives 2 and lights pictures 0 and 1,
            // and from level 60 all six are lit.
            _houseIcons[i].Color = i < house.level / 10 ? Color.White : Unlit;
        }
        RequirementBadgeBuilder.ShowCosts(_reqViews, house.requirements, house.level);
    }

    private void LevelUp()
    {
        // The listener is attached once, whatever the target, so a click with no house bound must
        // do nothing.
        if (_target == null) return;
        // Taken before the attempt, so it describes the level the player tried to buy; it is used
        // only when the attempt fails.
        var missing = CostLines.Missing(_target.requirements, _target.level);
        if (_target.LevelUp()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(RequirementBadgeBuilder.MissingText(missing), localize: false);
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
