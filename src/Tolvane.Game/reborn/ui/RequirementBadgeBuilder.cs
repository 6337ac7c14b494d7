namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// Rows of requirement badges and the texts they show: cost lines with inline icons, coloured by
/// whether they are met.
/// </summary>
public static class RequirementBadgeBuilder
{
    public const string InlineFolder = "UI/Inline";
    public const float Height = 44;

    /// <summary>A row of badges, each as wide as its content, from the left.</summary>
    public static Node Row(Node parent, string name)
    {
        var row = new Node(name, parent);
        ViewKit.CompactRow(row, 8, Padding.All(0)).ForceExpandHeight = true;
        return row;
    }

    /// <summary>From the top of one row of badges to the top of the next.</summary>
    public const float RowStep = Height + 8;

    /// <summary>
    /// Badges in two rows under a node <paramref name="name"/> that fills <paramref name="parent"/>: the
    /// first <paramref name="perRow"/> from <paramref name="top"/> across the width, the rest one row
    /// lower, clear of <paramref name="secondRowRight"/> units at the right. Five costs do not fit one row
    /// of a card; two rows keep every amount whole.
    /// </summary>
    public static (Node Rows, UIResourceRequirementView[] Badges) TwoRows(Node parent, string name, int count, int perRow, float top, float secondRowRight)
    {
        const float side = 14;
        var rows = new Node(name, parent);
        rows.RectTransform.Stretch();
        var first = Row(rows, "Row0");
        ViewKit.Span(first.GetComponent<HorizontalLayoutGroup>()!, side, top, side, Height);
        var second = Row(rows, "Row1");
        ViewKit.Span(second.GetComponent<HorizontalLayoutGroup>()!, side, top + RowStep, side + secondRowRight, Height);
        var badges = new UIResourceRequirementView[count];
        for (var i = 0; i < count; i++) badges[i] = UIResourceRequirementView.Create(i < perRow ? first : second, "Req" + i, null);
        return (rows, badges);
    }

    /// <summary>One inline sprite by name ("Gold", "Wood", ...), or none before the art is baked.</summary>
    public static Sprite? Inline(string name) => Resources.LoadSprite(InlineFolder + "/" + name);

    /// <summary>The inline sprites in the order rich-text labels number them.</summary>
    public static IReadOnlyList<Sprite?> InlineSprites() => [.. Resources.LoadSprites(InlineFolder)];

    /// <summary>Inline-sprite names in the order the rich-text labels number them.</summary>
    private static readonly string[] SpriteNames =
    [
        .. Enum.GetNames<WarehouseItem>(), nameof(ReqType.Gold), nameof(ReqType.Worker), "111",
        nameof(ReqType.ArmyPower), nameof(ReqType.Zone), "112", nameof(ReqType.Material),
    ];

    /// <summary>Colour of a requirement not met yet; one that is met shows in the game's OK colour.</summary>
    public static readonly Colorp Unmet = new("#FF6B5E");

    /// <summary>"&lt;sprite=N&gt;amount" for one cost line, the amount coloured by whether it is met.</summary>
    public static string Cost(ResourceRequirement line, bool met)
    {
        var amount = line.reqType == ReqType.Zone ? RebornKit.Plain(line.amount) : Misc.F(line.amount);
        return $"<sprite={Array.IndexOf(SpriteNames, line.Name)}>" + RebornKit.Colored(met ? UI.OkColor : Unmet, amount);
    }

    /// <summary>The badges show the lines in order, each coloured by whether it is met at <paramref name="level"/>; the rest hide.</summary>
    public static void ShowCosts(IReadOnlyList<UIResourceRequirementView> badges, ResourceRequirement[] lines, int level)
    {
        for (var i = 0; i < badges.Count; i++)
        {
            if (i < lines.Length && level >= lines[i].level) badges[i].ShowLabel(Cost(lines[i], lines[i].TestComplete()));
            else badges[i].Node.SetActive(false);
        }
    }

    /// <summary>The refusal notice for a missing cost line: "Not enough wood: 1.2K needed".</summary>
    public static string MissingText(ResourceRequirement line) =>
        Localization.GetFormat("ui-err_need_" + line.Name, line.reqType == ReqType.Zone ? RebornKit.Plain(line.amount) : Misc.F(line.amount));
}
