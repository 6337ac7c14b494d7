namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// Covers a locked skill's tab, hiding it whole, and sells the skill for stars on a card; it goes away
/// once the skill is bought.
/// </summary>
public sealed class UILockedSkillView : UIViewComponent<Skill>
{
    /// <summary>The template at its resource path: a fresh, unbound UILockedSkillView.</summary>
    public static readonly Template<UILockedSkillView> Template = new("Prefabs/UI/UILockedSkillView", Create);

    public static readonly Color Cover = ScreenKit.Bar;

    private UILocalizedText _unlockText = null!;
    private Button _unlockButton = null!;

    /// <summary>The overlay, unbound, filling whatever it is put in.</summary>
    public static UILockedSkillView Create()
    {
        var overlay = new Node("LockedSkill");
        overlay.RectTransform.Stretch();
        return overlay.AddComponent<UILockedSkillView>(v => v.Build());
    }

    /// <summary>Raised when the overlay has removed itself.</summary>
    public event Action? Removed;

    private void Build()
    {
        // The cover takes every tap so that the panels under it cannot be used, and hides them whole:
        // nothing of a skill not yet opened shows around its card.
        var cover = Node.AddComponent<Image>();
        cover.Color = Cover;
        cover.CornerRadius = 26;

        var unlockRoot = ViewKit.Panel(Node, "Card", ViewKit.Card, 26).Node;
        // Padlock, caption (room for two lines) and button stacked with clear gaps between them.
        unlockRoot.RectTransform.Place(0.5f, 0.4f, 500, 360);
        var padlock = ViewKit.Icon(unlockRoot, "Padlock", ScreenKit.Picture("locked"));
        padlock.Node.RectTransform.Place(0.5f, 0, 96, 96, 0, 40);
        var note = ViewKit.Localized(unlockRoot, "Note", "rb_skill_locked", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        ViewKit.Label(note).Wrap = true;
        ViewKit.Span(note, 20, 144, 20, 96);
        _unlockButton = ViewKit.Button(unlockRoot, "Unlock", ViewKit.Buy);
        _unlockButton.Node.RectTransform.Place(0.5f, 1, 340, 72, 0, -40);
        _unlockText = RebornKit.Format(_unlockButton.Node, "Price", "{0}   {1} <sprite=9>", ViewKit.Title,
            LocalizedTextArgument.Key("rb_unlock"), LocalizedTextArgument.Plain("1"));
        var label = ViewKit.Label(_unlockText);
        label.Alignment = Alignment.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        label.InlineSprites = RequirementBadgeBuilder.InlineSprites();
        _unlockText.Node.RectTransform.Stretch(8, 2, 8, 2);
    }

    protected override void Awake() => _unlockButton.OnClick.AddListener(Unlock);

    protected override void OnTargetChange()
    {
        if (_target != null) _unlockText.SetValues(RebornKit.Plain(_target.starsPrice));
    }

    protected override void ClearView() { }

    protected override void UpdateView() => _unlockText.SetValues(RebornKit.Plain(_target!.starsPrice));

    /// <summary>Removes the overlay when its skill is already bought.</summary>
    public void RemoveIfUnlocked()
    {
        if (_target is { locked: false }) Remove();
    }

    private void Unlock()
    {
        var skill = _target;
        if (skill == null) return;
        if (!Game.Instance.reborn.astronomy.Consume(skill.starsPrice, "lock_screen"))
        {
            EffectsManager.Instance?.PlayClickError("ui-err_no_stars");
            return;
        }
        EffectsManager.Instance?.PlayOkaySFX();
        skill.locked = false;
        skill.StateChanged?.Invoke();
        Remove();
    }

    private void Remove()
    {
        SetTarget(null);
        Node.Destroy();
        Removed?.Invoke();
    }
}
