/*
 * Builds the card for one source with its open and its locked layout both present, laid over the
 * same area. Open and Gain make the two halves of the open layout and Locked makes the other; each
 * returns its root node and passes its parts out. Build gives the roots and parts to a view of
 * type T, which can then switch layouts by showing or hiding roots instead of rebuilding the card.
 * The icon tile and the title hang directly on the card, so they belong to both layouts.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// The source panel template. Both layouts share the icon and the name; the open one shows level,
/// perks, experience, the cycle's drop and progress and the double-drop chance; the locked one shows
/// what opening takes and the open button.
/// </summary>
public static class SourcePanelBuilder
{
    /// <summary>
    /// Set by the open layout, the taller one: the gain button starts at 142 and is 88 high, ending
    /// at 230, plus a margin of 14. The unlock button ends at 232.
    /// </summary>
    public const float Height = 244;
    /// <summary>
    /// Where the text column starts: the margin of 14, the 88-wide icon tile and a gap of 12.
    /// </summary>
    private const float Left = 114;

    /// <summary>
    /// The constraint on T lets a skill use its own subclass of the view while sharing this layout.
    /// The wobble speed is only passed through to the view.
    /// </summary>
    public static Node Build<T>(Color tile, float wobbleSpeed = 2) where T : UISkillProducerView, new()
    {
        var card = new Node("SourcePanel");
        ViewKit.Height(card, Height);
        var back = ViewKit.Panel(card, "Card", ViewKit.Card, 22);
        back.Node.RectTransform.Stretch();

        var iconWrapper = ViewKit.Panel(card, "IconTile", tile, 20);
        iconWrapper.Node.RectTransform.Place(0, 0, 88, 88, 14, 14);
        var icon = ViewKit.Icon(iconWrapper.Node, "Icon");
        icon.Node.RectTransform.Stretch(4, 4, 4, 4);
        // The key is empty because the template serves many sources; the name arrives through
        // titleText.
        var title = ViewKit.Localized(card, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(title));
        ViewKit.Span(title, Left, 12, 14, 42);

        var root = Open(card, out var level, out var perks, out var exp, out var expText);
        var sub = Gain(card, out var gainButton, out var gainIcon, out var income, out var gain, out var gainText, out var luck);
        var locked = Locked(card, out var unlock, out var badges);

        card.AddComponent<T>(v =>
        {
            v.root = root;
            v.lockedRoot = locked;
            v.sub = sub;
            v.back = back;
            v.unlockButton = unlock;
            v.icon = icon;
            v.iconWrapper = iconWrapper.Node;
            v.titleText = title;
            v.levelText = level;
            v.incomeText = income;
            v.expProgress = exp;
            v.expText = expText;
            v.gainProgress = gain;
            v.gainText = gainText;
            v.gainButton = gainButton;
            v.gainIcon = gainIcon;
            v.gainLuck = luck;
            v.perksLayout = perks;
            // These indexes follow the order of the array built in Locked. All six badges have the
            // same type, so a reordering there would compile and silently put costs in the wrong
            // fields.
            v.reqGoldView = badges[0];
            v.reqStarsView = badges[1];
            v.reqWorkerView = badges[2];
            v.reqLevelView = badges[3];
            v.reqZoneView = badges[4];
            v.reqArmyView = badges[5];
            v.gainWobbleSpeed = wobbleSpeed;
        });
        return card;
    }

    /// <summary>
    /// Upper half of the open layout, kept under its own root so that it can be hidden apart from
    /// the gain half.
    /// </summary>
    private static Node Open(Node card, out UILocalizedText level, out Node perks, out UIProgress exp, out UILocalizedText expText)
    {
        var root = new Node("Open", card);
        level = RebornKit.Format(root, "Level", "{0} {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        ViewKit.Span(level, Left, 56, 200, 36);
        perks = new Node("Perks", root);
        perks.RectTransform.Place(1, 0, 200, 40, -14, 54);
        var row = ScreenKit.Row(perks, 6);
        // Without forced expansion the perk badges keep their own widths and pack against the
        // right edge, however many are added.
        row.ForceExpandWidth = false;
        row.ControlChildWidth = true;
        row.ChildAlignment = Alignment.MiddleRight;
        exp = RebornKit.Bar(root, "ExpBar", RebornKit.ExpColor, 14);
        ViewKit.Span(exp, Left, 100, 14, 34);
        // The arguments are not numbered in reading order: the bracketed gain comes first. Values
        // 5, 30 and 100 show as "30 / 100  (+5)".
        expText = RebornKit.Format(exp.Node, "ExpText", "{1} / {2}  (+{0})", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(expText).Alignment = Alignment.MiddleCenter;
        expText.Node.RectTransform.Stretch(8, 0, 8, 0);
        return root;
    }

    /// <summary>
    /// Lower half of the open layout: the drop and its amount, the cycle's bar and the double-drop
    /// chance.
    /// </summary>
    private static Node Gain(Node card, out Button gainButton, out Image gainIcon, out Text income, out UIProgress gain,
        out UILocalizedText gainText, out Text luck)
    {
        var sub = new Node("Gain", card);
        // A clear button adds a click area the size of the icon tile without drawing a background.
        // It starts disabled, so clicks do nothing until Interactable is set.
        gainButton = ViewKit.Button(sub, "GainButton", Color.Clear);
        gainButton.Node.RectTransform.Place(0, 0, 88, 88, 14, 142);
        gainButton.Interactable = false;
        gainIcon = ViewKit.Icon(gainButton.Node, "GainIcon");
        gainIcon.Node.RectTransform.Place(0.5f, 0.5f, 50, 50);
        // The base size repeats the 50 by 50 given to the icon just above; change both together.
        gainIcon.Node.AddComponent<UIScaledIcon>(s => s.baseSize = new System.Numerics.Vector2(50, 50));

        income = ViewKit.Text(sub, "Income", ViewKit.Title, Alignment.MiddleLeft, RebornKit.GainColor, FontStyle.Bold);
        RebornKit.Shrinking(income);
        income.Node.RectTransform.Place(0, 0, 116, 40, Left, 146);
        gain = RebornKit.Bar(sub, "GainBar", RebornKit.GainColor, 14);
        // The income text is 116 wide, so starting the bar at Left + 122 leaves a gap of 6 between
        // them.
        ViewKit.Span(gain, Left + 122, 148, 14, 34);
        gainText = RebornKit.Format(gain.Node, "GainText", "{0} {1}", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("label_sec"));
        ViewKit.Label(gainText).Alignment = Alignment.MiddleCenter;
        gainText.Node.RectTransform.Stretch(8, 0, 8, 0);

        var luckLabel = ViewKit.Localized(sub, "LuckLabel", "rb_luck", ViewKit.Small, Alignment.MiddleRight, ViewKit.Muted);
        // The right inset of 100 keeps the label clear of the chance, which takes 84 units plus a
        // margin of 14.
        ViewKit.Span(luckLabel, Left, 192, 100, 36);
        luck = ViewKit.Text(sub, "Luck", ViewKit.Body, Alignment.MiddleRight, ViewKit.Accent, FontStyle.Bold);
        luck.Node.RectTransform.Place(1, 0, 84, 36, -14, 192);
        return sub;
    }

    private static Node Locked(Node card, out Button unlock, out UIResourceRequirementView[] badges)
    {
        var locked = new Node("Locked", card);
        // The padlock sits on the icon's corner and hides with the locked layout.
        var padlock = ViewKit.Icon(locked, "Padlock", ScreenKit.Picture("locked"));
        // The tile spans 14 to 102 both ways and the padlock 72 to 112, so it overlaps the corner
        // by 30 units and ends just short of the text column.
        padlock.Node.RectTransform.Place(0, 0, 40, 40, 72, 72);
        var requires = ViewKit.Localized(locked, "Requires", "rb_requires", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(requires, Left, 58, 14, 34);
        var row = RequirementBadgeBuilder.Row(locked, "Requirements");
        // The badges start at the card's margin, not at Left, because they lie below the icon tile
        // and need the full width.
        ViewKit.Span(row.GetComponent<HorizontalLayoutGroup>()!, 14, 112, 14, RequirementBadgeBuilder.Height);
        // This order is both the order in the row and the one Build reads by index.
        badges =
        [
            RequirementBadgeBuilder.Build(row, "ReqGold", "Gold"),
            RequirementBadgeBuilder.Build(row, "ReqStars", "112"),
            RequirementBadgeBuilder.Build(row, "ReqWorkers", "Worker"),
            RequirementBadgeBuilder.Build(row, "ReqLevel", "111"),
            RequirementBadgeBuilder.Build(row, "ReqZone", "Zone"),
            RequirementBadgeBuilder.Build(row, "ReqArmy", "ArmyPower"),
        ];
        unlock = RebornKit.IconButton(locked, "Unlock", "rb_unlock", ScreenKit.Picture("unlocked"), ViewKit.Buy, ViewKit.Title);
        unlock.Node.RectTransform.Place(1, 0, 240, 64, -14, 168);
        return locked;
    }
}
