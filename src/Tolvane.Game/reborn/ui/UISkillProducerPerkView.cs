namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>A small round perk badge of a source panel: a dark back and an icon.</summary>
public sealed class UISkillProducerPerkView : Component
{
    /// <summary>The template at its resource path: a fresh badge with no icon.</summary>
    public static readonly Template<UISkillProducerPerkView> Template = new("Prefabs/Reborn/UISkillProducerPerkView", Create);

    public const float Size = 40;

    private Image _icon = null!;

    /// <summary>A badge with no icon yet.</summary>
    public static UISkillProducerPerkView Create()
    {
        var node = new Node("Perk");
        ViewKit.Height(node, Size, Size);
        return node.AddComponent<UISkillProducerPerkView>(v => v.Build());
    }

    public Sprite? Icon
    {
        get => _icon.Sprite;
        set => _icon.Sprite = value;
    }

    private void Build()
    {
        ViewKit.Panel(Node, "Back", RebornKit.Track, Size / 2).Node.RectTransform.Stretch();
        _icon = ViewKit.Icon(Node, "Icon");
        _icon.Node.RectTransform.Stretch(2, 2, 2, 2);
    }
}
