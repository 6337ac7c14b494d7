namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A source panel. Locked (level 0) it shows what opening costs and the open button; open it shows the
/// level, experience, the drop of each cycle with its progress and the double-drop chance. The gain
/// icon pulses while the source works. Its pictures come from its skill screen's <see cref="SourceIcons"/>.
/// </summary>
public partial class UISkillProducerView : UIViewComponent<SkillProducer>
{
    private Node _root = null!;
    private Node _lockedRoot = null!;
    private Node _sub = null!;
    private Button _unlockButton = null!;
    private Image _icon = null!;
    private UILocalization _titleText = null!;
    private UILocalizedText _levelText = null!;
    private Text _incomeText = null!;
    private UIProgress _expProgress = null!;
    private UILocalizedText _expText = null!;
    private UIProgress _gainProgress = null!;
    private UILocalizedText _gainText = null!;
    private Image _gainIcon = null!;
    private UIScaledIcon _gainScale = null!;
    private Text _gainLuck = null!;
    private Node _perksLayout = null!;
    private UIResourceRequirementView _reqGoldView = null!;
    private UIResourceRequirementView _reqStarsView = null!;
    private UIResourceRequirementView _reqZoneView = null!;
    private UIResourceRequirementView _reqArmyView = null!;
    private UIResourceRequirementView _reqWorkerView = null!;
    private UIResourceRequirementView _reqLevelView = null!;
    private SourceIcons _icons = null!;
    private float _gainWobbleSpeed = 5;

    private readonly List<UISkillProducerPerkView> _perks = [];
    private int _currentLevel;
    private bool _locked;
    private bool _listening;

    public bool ShowsLockedLayout => _locked;

    public IReadOnlyList<UISkillProducerPerkView> Perks => _perks;

    /// <summary>Runs <paramref name="listener"/> on each tap of the open button, after the panel's own handler.</summary>
    public void AddUnlockListener(Action listener) => _unlockButton.OnClick.AddListener(listener);

    /// <summary>A source's panel shows when it is the first of its row or the one before it is open.</summary>
    public static bool IsRevealed(SkillProducer source) =>
        source.index <= 0 || source.skill == null || source.index - 1 >= source.skill.producers.Length
        || source.skill.producers[source.index - 1].level > 0;

    protected Image Icon => _icon;

    protected Image GainIcon => _gainIcon;

    protected UIScaledIcon GainScale => _gainScale;

    protected SourceIcons Icons => _icons;

    protected float GainWobbleSpeed => _gainWobbleSpeed;

    protected override void OnTargetChange()
    {
        var source = _target!;
        if (!_listening)
        {
            _unlockButton.OnClick.AddListener(Unlock);
            _listening = true;
        }
        _currentLevel = source.level;
        _titleText.SetKey(source.key);
        _levelText.SetValues(RebornKit.Plain(source.level));
        _gainText.SetValues(RebornKit.Plain(source.gainTime));
        _gainLuck.Content = Luck(source.level);
        ShowRequirements();
        // The layout is applied here, so that what is shown and _locked agree even when the level changes
        // before the panel's first redraw (a reset or a purchase while the tab is hidden).
        ShowLayout(locked: source.level == 0);
        UpdateIcons();
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var source = _target!;
        Node.SetActive(IsRevealed(source));
        ShowRequirements();
        UpdateState(source);
        _expText.SetValues(RebornKit.Plain(source.expIncome), Misc.F(source.exp), Misc.F(source.expRequired));
        _expProgress.SetFill(RebornKit.Stepped(source.LevelProgress));
        _incomeText.Content = "+" + RebornKit.Plain(source.CalculatedDropAmount);
        _gainProgress.SetFill(RebornKit.Stepped(source.Progress));
        if (source.level != _currentLevel)
        {
            _currentLevel = source.level;
            _levelText.SetValues(RebornKit.Plain(source.level));
            _gainLuck.Content = Luck(source.level);
        }
    }

    /// <summary>Sets the panel icon, the gain icon and the perk badges from the source's position in the sheet.</summary>
    protected virtual void UpdateIcons()
    {
        var source = _target!;
        _icon.Sprite = _icons.At(source, _icons.Panel);
        _gainIcon.Sprite = _icons.GainIcon(source);
        foreach (var perk in _icons.Perks) AddPerk(_icons.At(source, perk));
    }

    /// <summary>Adds a perk badge with <paramref name="sprite"/>; one not kept is not counted among <see cref="Perks"/>.</summary>
    protected void AddPerk(Sprite? sprite, bool keep = true)
    {
        var perk = UISkillProducerPerkView.Template.Create(_perksLayout);
        if (perk == null) return;
        perk.Icon = sprite;
        if (keep) _perks.Add(perk);
    }

    protected override void Update()
    {
        var source = _target;
        if (source == null) return;
        var working = source.level > 0 && source.skill is { workers: > 0 };
        _gainScale.SetScale(working ? UIScaledIcon.Pulse(_gainWobbleSpeed, 0.25f) : 1);
    }

    private void UpdateState(SkillProducer source)
    {
        if (_locked && source.level > 0) ShowLayout(locked: false);
        else if (!_locked && source.level == 0) ShowLayout(locked: true);
    }

    private void ShowLayout(bool locked)
    {
        _root.SetActive(!locked);
        _sub.SetActive(!locked);
        _lockedRoot.SetActive(locked);
        _locked = locked;
    }

    private void Unlock()
    {
        if (_target == null) return;
        var missing = _target.MissingRequirement();
        if (_target.Unlock()) EffectsManager.Instance?.PlayOkaySFX();
        else if (missing != null) EffectsManager.Instance?.PlayClickError(MissingText(_target, missing), localize: false);
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }

    /// <summary>The refusal notice naming the requirement not met and its value ("Conquer more zones first: 2 needed").</summary>
    public static string MissingText(SkillProducer source, string missing) => Localization.GetFormat("ui-err_need_" + missing, missing switch
    {
        nameof(ReqType.Gold) => Misc.F(source.goldRequired),
        SkillProducer.StarsRequirement => RebornKit.Plain(source.starsRequired),
        nameof(ReqType.Worker) => RebornKit.Plain(source.workersRequired),
        nameof(ReqType.SkillLevel) => RebornKit.Plain(source.skillLevelRequired),
        nameof(ReqType.Zone) => RebornKit.Plain(source.zoneRequired),
        _ => Misc.F(source.armyPowerRequired),
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        _currencies.Follow((_, _) => { if (_target is { level: 0 }) ShowRequirements(); });
    }

    protected override void OnDisable() => _currencies.Stop();

    private readonly CurrencyFollower _currencies = new();

    /// <summary>Each requirement badge of the locked layout, green when met and red when not.</summary>
    private void ShowRequirements()
    {
        var source = _target;
        if (source == null) return;
        var game = Game.Instance;
        var skill = source.skill;
        Requirement(_reqGoldView, source.goldRequired > 0, Misc.F(source.goldRequired), game.Gold >= source.goldRequired);
        Requirement(_reqStarsView, source.locked && source.starsRequired > 0, RebornKit.Plain(source.starsRequired),
            game.reborn.astronomy.stars >= source.starsRequired);
        Requirement(_reqWorkerView, source.workersRequired > 0, RebornKit.Plain(source.workersRequired),
            skill != null && skill.workers >= source.workersRequired);
        Requirement(_reqLevelView, source.skillLevelRequired > 0, RebornKit.Plain(source.skillLevelRequired),
            skill != null && skill.level >= source.skillLevelRequired);
        Requirement(_reqZoneView, source.zoneRequired > 0, RebornKit.Plain(source.zoneRequired),
            game.reborn.colonization.zonesDone >= source.zoneRequired);
        Requirement(_reqArmyView, source.armyPowerRequired > 0, Misc.F(source.armyPowerRequired),
            game.reborn.ArmyPower >= source.armyPowerRequired);
    }

    private static string Luck(int level) => RebornKit.Plain(level / 5) + "%";

    private static void Requirement(UIResourceRequirementView badge, bool shown, string text, bool met)
    {
        if (shown) badge.ShowPlain(text, met);
        else badge.Node.SetActive(false);
    }
}
