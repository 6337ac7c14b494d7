namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>A requirement badge: an icon with a plain text, or a rich-text label that carries its own inline icon.</summary>
public sealed class UIResourceRequirementView : Component
{
    public Image icon = null!;
    public Text text = null!;
    public Text label = null!;

    /// <summary>Shows the badge as an icon with a plain text, in the OK colour when met and the warning colour when not.</summary>
    public void ShowPlain(string value, bool met)
    {
        text.Color = (met ? UI.OkColor : RequirementBadgeBuilder.Unmet).Value;
        ShowPlain(value);
    }

    /// <summary>Shows the badge as an icon with a plain text.</summary>
    public void ShowPlain(string value)
    {
        Node.SetActive(true);
        icon.Node.SetActive(true);
        text.Node.SetActive(true);
        label.Node.SetActive(false);
        text.Content = value;
    }

    /// <summary>Shows the badge as its rich-text label only.</summary>
    public void ShowLabel(string rich)
    {
        Node.SetActive(true);
        icon.Node.SetActive(false);
        text.Node.SetActive(false);
        label.Node.SetActive(true);
        label.Content = rich;
    }
}
