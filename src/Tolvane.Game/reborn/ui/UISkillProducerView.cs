namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A source panel. Locked (level 0) it shows what opening costs and the open button; open it shows the
/// level, experience, the drop of each cycle with its progress and the double-drop chance. The gain
/// icon pulses while the source works. Subclasses pick the icons of their skill.
/// </summary>
public abstract class UISkillProducerView : UIViewComponent<SkillProducer>
{
    public Node root = null!;
    public Node lockedRoot = null!;
    public Node sub = null!;
    public Image back = null!;
    public Button unlockButton = null!;
    public Image icon = null!;
    public Node iconWrapper = null!;
    public UILocalization titleText = null!;
    public UILocalizedText levelText = null!;
    public Text incomeText = null!;
    public UIProgress expProgress = null!;
    public UILocalizedText expText = null!;
    public UIProgress gainProgress = null!;
    public UILocalizedText gainText = null!;
    public Button gainButton = null!;
    public Image gainIcon = null!;
    public Text gainLuck = null!;
    public Node perksLayout = null!;
    public UIResourceRequirementView reqGoldView = null!;
    public UIResourceRequirementView reqStarsView = null!;
    public UIResourceRequirementView reqZoneView = null!;
    public UIResourceRequirementView reqArmyView = null!;
    public UIResourceRequirementView reqWorkerView = null!;
    public UIResourceRequirementView reqLevelView = null!;
    public float gainWobbleSpeed = 5;

    protected readonly List<UISkillProducerPerkView> _perks = [];
    private int _currentLevel;
    private bool _locked;
    private bool _listening;
    private UIScaledIcon? _gainScale;

    public bool ShowsLockedLayout => _locked;

    public IReadOnlyList<UISkillProducerPerkView> Perks => _perks;

    /// <summary>A source's panel shows when it is the first of its row or the one before it is open.</summary>
    public static bool IsRevealed(SkillProducer source) =>
        source.index <= 0 || source.skill == null || source.index - 1 >= source.skill.producers.Length
        || source.skill.producers[source.index - 1].level > 0;

    protected UIScaledIcon? GainScale => _gainScale ??= gainIcon.Node.GetComponent<UIScaledIcon>();

    protected override void OnTargetChange()
    {
        var source = _target!;
        if (!_listening)
        {
            unlockButton.OnClick.AddListener(Unlock);
            _listening = true;
        }
        _currentLevel = source.level;
        titleText.SetKey(source.key);
        levelText.SetValues(RebornKit.Plain(source.level));
        gainText.SetValues(RebornKit.Plain(source.gainTime));
        gainLuck.Content = Luck(source.level);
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
        expText.SetValues(RebornKit.Plain(source.expIncome), Misc.F(source.exp), Misc.F(source.expRequired));
        expProgress.SetFill(RebornKit.Stepped(source.LevelProgress));
        incomeText.Content = "+" + RebornKit.Plain(source.CalculatedDropAmount);
        gainProgress.SetFill(RebornKit.Stepped(source.Progress));
        if (source.level != _currentLevel)
        {
            _currentLevel = source.level;
            levelText.SetValues(RebornKit.Plain(source.level));
            gainLuck.Content = Luck(source.level);
        }
    }

    /// <summary>Sets the icons, perk badges and sprites of the panel from the source's position.</summary>
    protected abstract void UpdateIcons();

    /// <summary>Adds a perk badge with <paramref name="sprite"/>.</summary>
    protected UISkillProducerPerkView? AddPerk(Sprite? sprite, bool keep = true)
    {
        var perk = Resources.Instantiate(UISkillProducerPerkView.TemplatePath, perksLayout)?.GetComponent<UISkillProducerPerkView>();
        if (perk == null) return null;
        perk.icon.Sprite = sprite;
        if (keep) _perks.Add(perk);
        return perk;
    }

    protected override void Update()
    {
        var source = _target;
        if (source == null || GainScale == null) return;
        var working = source.level > 0 && source.skill is { workers: > 0 };
        GainScale.SetScale(working ? UIScaledIcon.Pulse(gainWobbleSpeed, 0.25f) : 1);
    }

    private void UpdateState(SkillProducer source)
    {
        if (_locked && source.level > 0) ShowLayout(locked: false);
        else if (!_locked && source.level == 0) ShowLayout(locked: true);
    }

    private void ShowLayout(bool locked)
    {
        root.SetActive(!locked);
        sub.SetActive(!locked);
        lockedRoot.SetActive(locked);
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
        Requirement(reqGoldView, source.goldRequired > 0, Misc.F(source.goldRequired), game.Gold >= source.goldRequired);
        Requirement(reqStarsView, source.locked && source.starsRequired > 0, RebornKit.Plain(source.starsRequired),
            game.reborn.astronomy.stars >= source.starsRequired);
        Requirement(reqWorkerView, source.workersRequired > 0, RebornKit.Plain(source.workersRequired),
            skill != null && skill.workers >= source.workersRequired);
        Requirement(reqLevelView, source.skillLevelRequired > 0, RebornKit.Plain(source.skillLevelRequired),
            skill != null && skill.level >= source.skillLevelRequired);
        Requirement(reqZoneView, source.zoneRequired > 0, RebornKit.Plain(source.zoneRequired),
            game.reborn.colonization.zonesDone >= source.zoneRequired);
        Requirement(reqArmyView, source.armyPowerRequired > 0, Misc.F(source.armyPowerRequired),
            game.reborn.ArmyPower >= source.armyPowerRequired);
    }

    private static string Luck(int level) => RebornKit.Plain(level / 5) + "%";

    private static void Requirement(UIResourceRequirementView badge, bool shown, string text, bool met)
    {
        if (shown) badge.ShowPlain(text, met);
        else badge.Node.SetActive(false);
    }
}
