namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// A skill's tab, configured by its <see cref="SkillScreen"/>: the skill panel and one panel per source
/// in row order, a source panel showing once the source before it is open. While the skill is locked an
/// overlay covers the tab and sells it for stars.
/// </summary>
public sealed class UISkillTab : Component
{
    private SkillScreen _screen = null!;
    private Node _layout = null!;
    private readonly List<UISkillProducerView> _views = [];

    /// <summary>Puts the tab of <paramref name="screen"/> on <paramref name="panel"/>, its panels to be made in <paramref name="layout"/>.</summary>
    public static UISkillTab Add(Node panel, Node layout, SkillScreen screen) => panel.AddComponent<UISkillTab>(t =>
    {
        t._screen = screen;
        t._layout = layout;
    });

    public SkillScreen Screen => _screen;

    public IReadOnlyList<UISkillProducerView> Views => _views;

    /// <summary>The overlay while the skill is locked; none before the tab first shows and after the purchase.</summary>
    public UILockedSkillView? Overlay { get; private set; }

    private Skill TabSkill => _screen.Skill(Game.Instance.reborn);

    /// <summary>Creates the skill panel and the source panels; run once by the main screen.</summary>
    public void Init()
    {
        var skill = TabSkill;
        _screen.SkillPanel.Create(_layout)?.SetTarget(skill);
        foreach (var source in skill.producers)
            if (RebornKit.Bound(_screen.SourcePanelTemplate, _layout, source.key, source) is { } view) RegisterView(view);
    }

    /// <summary>Keeps the view, and after its own unlock handler re-tests which source panels show.</summary>
    public void RegisterView(UISkillProducerView view)
    {
        view.AddUnlockListener(UpdateViews);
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
        Overlay = UILockedSkillView.Template.Create(Node);
        if (Overlay == null) return;
        Overlay.SetTarget(TabSkill);
        Overlay.Removed += () => Overlay = null;
        Overlay.RemoveIfUnlocked();
    }
}
