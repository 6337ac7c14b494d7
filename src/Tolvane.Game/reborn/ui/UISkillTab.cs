namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;

/// <summary>
/// A skill's tab: the skill panel and one panel per source in row order, a source panel showing once
/// the source before it is open. While the skill is locked an overlay covers the tab and sells it for stars.
/// </summary>
public abstract class UISkillTab : Component
{
    public const string LockedOverlayTemplate = "Prefabs/UI/UILockedSkillView";

    /// <summary>The column the panels are created in.</summary>
    public Node layout = null!;

    protected readonly List<UISkillProducerView> _views = [];

    public IReadOnlyList<UISkillProducerView> Views => _views;

    /// <summary>The overlay while the skill is locked; none before the tab first shows and after the purchase.</summary>
    public UILockedSkillView? Overlay { get; private set; }

    /// <summary>The skill this tab shows.</summary>
    protected abstract Skill TabSkill { get; }

    protected abstract string SkillTemplate { get; }

    protected abstract string SourceTemplate { get; }

    /// <summary>Creates the skill panel and the source panels; run once by the main screen.</summary>
    public void Init()
    {
        var skill = TabSkill;
        Resources.Instantiate(SkillTemplate, layout)?.GetComponent<UISkillView>()?.SetTarget(skill);
        foreach (var source in skill.producers)
        {
            var view = Resources.Instantiate(SourceTemplate, layout)?.GetComponent<UISkillProducerView>();
            if (view == null) continue;
            view.Node.Name = source.key;
            view.SetTarget(source);
            RegisterView(view);
        }
    }

    /// <summary>Keeps the view, and after its own unlock handler re-tests which source panels show.</summary>
    public void RegisterView(UISkillProducerView view)
    {
        view.unlockButton.OnClick.AddListener(UpdateViews);
        _views.Add(view);
    }

    /// <summary>Shows a source panel when its source is the first or the one before it is open.</summary>
    public void UpdateViews()
    {
        foreach (var view in _views)
            if (view.Target != null) view.Node.SetActive(UISkillProducerView.IsRevealed(view.Target));
    }

    protected override void Start()
    {
        var node = Resources.Instantiate(LockedOverlayTemplate, Node);
        Overlay = node?.GetComponent<UILockedSkillView>();
        if (Overlay == null) return;
        Overlay.SetTarget(TabSkill);
        Overlay.Removed += () => Overlay = null;
        Overlay.RemoveIfUnlocked();
    }
}
