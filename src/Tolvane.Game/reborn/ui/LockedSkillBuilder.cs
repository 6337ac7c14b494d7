namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>The locked-skill overlay template: a dim cover over the tab with a card that sells the skill for stars.</summary>
public static class LockedSkillBuilder
{
    public static readonly Color Cover = ScreenKit.Bar;

    public static Node Build()
    {
        var overlay = new Node("LockedSkill");
        overlay.RectTransform.Stretch();
        // The cover takes every tap so that the panels under it cannot be used, and hides them whole:
        // nothing of a skill not yet opened shows around its card.
        var cover = overlay.AddComponent<Image>();
        cover.Color = LockedSkillBuilder.Cover;
        cover.CornerRadius = 26;

        var unlockRoot = ViewKit.Panel(overlay, "Card", ViewKit.Card, 26).Node;
        unlockRoot.RectTransform.Place(0.5f, 0.4f, 500, 300);
        var padlock = ViewKit.Icon(unlockRoot, "Padlock", ScreenKit.Picture("locked"));
        padlock.Node.RectTransform.Place(0.5f, 0, 96, 96, 0, 56);
        var note = ViewKit.Localized(unlockRoot, "Note", "rb_skill_locked", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        ViewKit.Label(note).Wrap = true;
        ViewKit.Span(note, 20, 112, 20, 80);
        var button = ViewKit.Button(unlockRoot, "Unlock", ViewKit.Buy);
        button.Node.RectTransform.Place(0.5f, 1, 340, 72, 0, -56);
        var text = RebornKit.Format(button.Node, "Price", "{0}   {1} <sprite=9>", ViewKit.Title,
            LocalizedTextArgument.Key("rb_unlock"), LocalizedTextArgument.Plain("1"));
        var label = ViewKit.Label(text);
        label.Alignment = Alignment.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        label.InlineSprites = RequirementBadgeBuilder.InlineSprites();
        text.Node.RectTransform.Stretch(8, 2, 8, 2);

        overlay.AddComponent<UILockedSkillView>(v =>
        {
            v.root = overlay;
            v.unlockRoot = unlockRoot;
            v.unlockText = text;
            v.unlockButton = button;
        });
        return overlay;
    }
}
