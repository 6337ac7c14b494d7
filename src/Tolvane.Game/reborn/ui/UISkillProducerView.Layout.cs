/*
 * Builds the node tree of a source panel and sets the fields that the rest of the class updates.
 * Create makes the card and runs Build, which adds the shared icon and title, then the open, gain
 * and locked groups as siblings. Build leaves the groups active; ShowLayout later shows the open
 * and gain groups together, or the locked group alone. Build has to finish before a target is
 * bound, because binding writes to these texts, icons and badges at once.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// The source panel's children. Both layouts share the icon and the name; the open one shows level,
/// perks, experience, the cycle's drop and progress and the double-drop chance; the locked one shows
/// what opening takes and the open button.
/// </summary>
public partial class UISkillProducerView
{
    public const float Height = 244;
    /// <summary>
    /// Left edge of the texts beside the icon tile: 14 of margin, 88 of tile and 12 of gap.
    /// </summary>
    private const float Left = 114;

    /// <summary>A source panel of <paramref name="screen"/>, unbound.</summary>
    public static UISkillProducerView Create(SkillScreen screen) => Create<UISkillProducerView>(screen);

    /// <summary>
    /// Generic so that a derived panel gets the same children and differs through its overrides,
    /// such as UpdateIcons.
    /// </summary>
    protected static T Create<T>(SkillScreen screen) where T : UISkillProducerView, new()
    {
        var card = new Node("SourcePanel");
        ViewKit.Height(card, Height);
        return card.AddComponent<T>(v => v.Build(screen));
    }

    private void Build(SkillScreen screen)
    {
        var card = Node;
        // Kept from the screen because UpdateIcons needs the icons as soon as a target is bound,
        // and Update reads the wobble speed while the source works.
        _icons = screen.Icons;
        _gainWobbleSpeed = screen.GainWobbleSpeed;
        ViewKit.Panel(card, "Card", ViewKit.Card, 22).Node.RectTransform.Stretch();
        // The icon and title hang on the card itself, outside the three groups, so ShowLayout
        // never hides them.
        _icon = RebornKit.IconTile(card, "IconTile", 88, 14, 14, screen.Tile, inset: 4);
        _titleText = RebornKit.Title(card, Left);
        _root = BuildOpen(card);
        _sub = BuildGain(card);
        _lockedRoot = BuildLocked(card);
    }

    private Node BuildOpen(Node card)
    {
        var root = new Node("Open", card);
        _levelText = RebornKit.Format(root, "Level", "{0} {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        ViewKit.Span(_levelText, Left, 56, 200, 36);
        // Starts empty; AddPerk fills it with badges when UpdateIcons runs for the bound source.
        _perksLayout = new Node("Perks", root);
        _perksLayout.RectTransform.Place(1, 0, 200, 40, -14, 54);
        var row = ScreenKit.Row(_perksLayout, 6);
        row.ForceExpandWidth = false;
        row.ControlChildWidth = true;
        row.ChildAlignment = Alignment.MiddleRight;
        _expProgress = RebornKit.Bar(root, "ExpBar", RebornKit.ExpColor, 14);
        ViewKit.Span(_expProgress, Left, 100, 14, 34);
        // The placeholders are out of order because UpdateView passes the income first: values 5,
        // 120 and 300 read "120 / 300  (+5)".
        _expText = RebornKit.Format(_expProgress.Node, "ExpText", "{1} / {2}  (+{0})", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(_expText).Alignment = Alignment.MiddleCenter;
        _expText.Node.RectTransform.Stretch(8, 0, 8, 0);
        return root;
    }

    private Node BuildGain(Node card)
    {
        var sub = new Node("Gain", card);
        var gainButton = ViewKit.Button(sub, "GainButton", Color.Clear);
        gainButton.Node.RectTransform.Place(0, 0, 88, 88, 14, 142);
        // The button takes no taps; it serves as the frame in which the gain icon is centred.
        gainButton.Interactable = false;
        _gainIcon = ViewKit.Icon(gainButton.Node, "GainIcon");
        _gainIcon.Node.RectTransform.Place(0.5f, 0.5f, 50, 50);
        // The base size repeats the 50 placed above, since SetScale replaces the icon's size with
        // base size times scale.
        _gainScale = UIScaledIcon.Add(_gainIcon, 50);

        _incomeText = ViewKit.Text(sub, "Income", ViewKit.Title, Alignment.MiddleLeft, RebornKit.GainColor, FontStyle.Bold);
        RebornKit.Shrinking(_incomeText);
        _incomeText.Node.RectTransform.Place(0, 0, 116, 40, Left, 146);
        _gainProgress = RebornKit.Bar(sub, "GainBar", RebornKit.GainColor, 14);
        // Clears the income text, which is 116 wide from Left, by a gap of 6.
        ViewKit.Span(_gainProgress, Left + 122, 148, 14, 34);
        // The seconds label is a localization key, so OnTargetChange supplies the gain time alone.
        _gainText = RebornKit.Format(_gainProgress.Node, "GainText", "{0} {1}", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("label_sec"));
        ViewKit.Label(_gainText).Alignment = Alignment.MiddleCenter;
        _gainText.Node.RectTransform.Stretch(8, 0, 8, 0);

        var luckLabel = ViewKit.Localized(sub, "LuckLabel", "rb_luck", ViewKit.Small, Alignment.MiddleRight, ViewKit.Muted);
        ViewKit.Span(luckLabel, Left, 192, 100, 36);
        // Filled by Luck, which divides the level by 5 in whole numbers: level 4 reads 0% and
        // level 12 reads 2%.
        _gainLuck = ViewKit.Text(sub, "Luck", ViewKit.Body, Alignment.MiddleRight, ViewKit.Accent, FontStyle.Bold);
        _gainLuck.Node.RectTransform.Place(1, 0, 84, 36, -14, 192);
        return sub;
    }

    private Node BuildLocked(Node card)
    {
        var locked = new Node("Locked", card);
        // The padlock sits on the icon's corner and hides with the locked layout.
        var padlock = ViewKit.Icon(locked, "Padlock", ScreenKit.Picture("locked"));
        padlock.Node.RectTransform.Place(0, 0, 40, 40, 72, 72);
        var requires = ViewKit.Localized(locked, "Requires", "rb_requires", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(requires, Left, 58, 14, 34);
        var row = RequirementBadgeBuilder.Row(locked, "Requirements");
        ViewKit.Span(row.GetComponent<HorizontalLayoutGroup>()!, 14, 112, 14, RequirementBadgeBuilder.Height);
        // All six badges are made once, in the order they stand in the row. ShowRequirements then
        // shows or hides each one and sets its text, so a new requirement needs a badge here and a
        // matching call there.
        _reqGoldView = UIResourceRequirementView.Create(row, "ReqGold", "Gold");
        _reqStarsView = UIResourceRequirementView.Create(row, "ReqStars", "112");
        _reqWorkerView = UIResourceRequirementView.Create(row, "ReqWorkers", "Worker");
        _reqLevelView = UIResourceRequirementView.Create(row, "ReqLevel", "111");
        _reqZoneView = UIResourceRequirementView.Create(row, "ReqZone", "Zone");
        _reqArmyView = UIResourceRequirementView.Create(row, "ReqArmy", "ArmyPower");
        // No handler is attached here. OnTargetChange adds Unlock once, on the first binding, so a
        // listener registered through AddUnlockListener runs after it only if a target was bound
        // first.
        _unlockButton = RebornKit.IconButton(locked, "Unlock", "rb_unlock", ScreenKit.Picture("unlocked"), ViewKit.Buy, ViewKit.Title);
        _unlockButton.Node.RectTransform.Place(1, 0, 240, 64, -14, 168);
        return locked;
    }
}
