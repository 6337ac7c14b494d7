namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// A requirement badge: a rounded chip that grows with its content, holding an icon with a plain text,
/// or a rich-text label that carries its own inline icon.
/// </summary>
public sealed class UIResourceRequirementView : Component
{
    private Image _icon = null!;
    private Text _text = null!;
    private Text _label = null!;

    /// <summary>A badge <paramref name="name"/> in <paramref name="row"/> whose icon is the inline sprite <paramref name="inlineName"/>.</summary>
    public static UIResourceRequirementView Create(Node row, string name, string? inlineName, Color? tint = null)
    {
        var chip = ViewKit.Panel(row, name, tint ?? RebornKit.Track, 14);
        ViewKit.CompactRow(chip.Node, 6, new Padding(8, 4, 10, 4));
        return chip.Node.AddComponent<UIResourceRequirementView>(v => v.Build(inlineName));
    }

    private void Build(string? inlineName)
    {
        _icon = ViewKit.Icon(Node, "Icon", inlineName == null ? null : RequirementBadgeBuilder.Inline(inlineName));
        ViewKit.Height(_icon.Node, 32, 32);
        _text = ViewKit.Text(Node, "Text", ViewKit.Small, style: FontStyle.Bold);
        _text.Overflow = TextOverflow.Overflow;
        _label = ViewKit.Text(Node, "Label", ViewKit.Small, style: FontStyle.Bold);
        _label.Overflow = TextOverflow.Overflow;
        _label.RichText = true;
        _label.InlineSprites = RequirementBadgeBuilder.InlineSprites();
        _label.Node.SetActive(false);
    }

    /// <summary>Shows the badge as an icon with a plain text, in the OK colour when met and the warning colour when not.</summary>
    public void ShowPlain(string value, bool met)
    {
        _text.Color = (met ? UI.OkColor : RequirementBadgeBuilder.Unmet).Value;
        ShowPlain(value);
    }

    /// <summary>Shows the badge as an icon with a plain text.</summary>
    public void ShowPlain(string value) => Show(plain: true).Content = value;

    /// <summary>Shows the badge as its rich-text label only.</summary>
    public void ShowLabel(string rich) => Show(plain: false).Content = rich;

    /// <summary>Shows the badge with either its icon and plain text or its label; returns the text shown.</summary>
    private Text Show(bool plain)
    {
        Node.SetActive(true);
        _icon.Node.SetActive(plain);
        _text.Node.SetActive(plain);
        _label.Node.SetActive(!plain);
        return plain ? _text : _label;
    }
}
