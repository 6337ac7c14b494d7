using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;
using Tolvane.Game.Reborn.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// The main screen: the shared colours, the currency readouts that follow the model, the dialog that
/// shows the model's questions, the tabs and the producer groups. The scene builder creates it last, with its references set, so
/// that the views below it exist when it binds them. A bare one (no screen, as in model tests) keeps
/// detached labels so that writes to it do no harm.
/// </summary>
public sealed class UI : SceneSingleton<UI>
{
    public static readonly Colorp GoldColor = new("yellow");
    public static readonly Colorp MatColor = new("#58CDFF");
    public static readonly Colorp TickColor = new("#00FFC3");
    public static readonly Colorp OkColor = new("#6DAA2C");
    public static readonly Colorp MultColor = new("#BFFF00");
    public static readonly Colorp ProducerColor = new("orange");
    public static readonly Colorp GemColor = new("cyan");
    public static readonly Colorp TrophyColor = new("white");

    // Decoration: the click zone's turning picture.
    public UISunburst? space { get; private set; }
    public float spaceSpeed = 2f;

    public UIMessageBox MessageBox = null!;

    // The privacy panel and the achievements tab are built with the screen; they are found on first use.
    private UIPrivacyPolicy? _privacyPolicy;
    private UIAchievementsTab? _achievementsTab;

    public UIPrivacyPolicy? PrivacyPolicy => _privacyPolicy ??= Scene.FindComponent<UIPrivacyPolicy>(includeInactive: true);

    private UIAchievementsTab? AchievementsTab => _achievementsTab ??= Scene.FindComponent<UIAchievementsTab>(includeInactive: true);
    public UILocalizedText? AchievenemtHeader => AchievementsTab?.AchievenemtHeader;
    public Node? AchievenemtsLayout => AchievementsTab?.AchievenemtsLayout;
    public Image? AchievenemtViewIcon => AchievementsTab?.AchievenemtViewIcon;
    public UILocalization? AchievenemtViewText => AchievementsTab?.AchievenemtViewText;
    public Image? AchievenemtViewOwnedText => AchievementsTab?.AchievenemtViewOwnedText;

    // Readouts: the labels of the header and the click zone below this screen (detached ones on a bare
    // screen, so that writes to them do no harm).
    public UILocalizedText GoldText { get; private set; } = null!;
    public UILocalizedText GoldIncomeText { get; private set; } = null!;
    public UILocalizedText MatText { get; private set; } = null!;
    public UILocalizedText GemsText { get; private set; } = null!;
    public UILocalizedText AchievementsText { get; private set; } = null!;
    public UILocalizedText TickDurationText { get; private set; } = null!;
    public UILocalizedText StarsText { get; private set; } = null!;
    public UILocalizedText GoldPerClickText { get; private set; } = null!;
    public Text PeasantsText { get; private set; } = null!;

    // Pickaxe: the click zone's.
    public UIRotatedImage? PickaxePivot { get; private set; }
    public bool PickaxeUp = true;
    public float PickaxeUpQ = 330f;
    public float PickaxeDownQ = 14f;

    // Tabs: the buttons of the bar, found by the tab each one opens (ScreenRegistry declares them).
    public UITabButton? SettingsTabButton => TabButton(ScreenRegistry.Settings);
    public UITabButton? MainTabButton => TabButton(ScreenRegistry.Reborn);
    public UITabButton? UpgradesTabButton => TabButton(ScreenRegistry.Upgrades);
    public UITabButton? AchievementTabButton => TabButton(ScreenRegistry.Achievements);
    public UITabButton? StatsTabButton => TabButton(ScreenRegistry.Stats);
    public UITabButton? CategoryTabButton => TabButton(ScreenRegistry.Producers);
    public Button? HideSettings;
    public Node? SettingsTab => SettingsTabButton?.Tab;
    public Node? UpgradesTab => UpgradesTabButton?.Tab;
    public Node? AchievementTab => AchievementTabButton?.Tab;
    public Node? StatsTab => StatsTabButton?.Tab;
    public Node? CategoryTab => CategoryTabButton?.Tab;

    // Chapter-two tabs: the widgets of the sub-tab row.
    public UIArmyTab? armyTab => RebornTab<UIArmyTab>();
    public UIBuilderTab? builderTab => RebornTab<UIBuilderTab>();
    public UIColonizationTab? colonizationTab => RebornTab<UIColonizationTab>();
    public UISkillTab? farmTab => SkillTab(SkillScreen.Farm);
    public UISkillTab? kitchenTab => SkillTab(SkillScreen.Kitchen);
    public UISkillTab? lumberjackTab => SkillTab(SkillScreen.Lumberjack);
    public UISkillTab? minerTab => SkillTab(SkillScreen.Miner);
    public UISpaceTab? spaceTab => RebornTab<UISpaceTab>();
    public UIWarehouseTab? warehouseTab => RebornTab<UIWarehouseTab>();

    private Node? _activeTab;
    private UITabButton? _activeButton;
    private Node? _LastActiveIngameTab;
    private UITabButton? _LastActiveIngameTabButton;
    private UIProducerView[] _producerViews = [];
    private ProducerAnimation[] _producerAnimations = [];
    private UITierUpgradeButton[] _tierUpgrades = [];
    private UITabButton[]? _tabButtons;
    private UISubTabs? _rebornTabs;
    private int _currentProducerGroup = -1;
    private bool _initDone;
    private HeaderReadouts? _readouts;

    /// <summary>The panel shown now.</summary>
    public Node? ActiveTab => _activeTab;

    public int CurrentProducerGroup => _currentProducerGroup;

    /// <summary>Prepares the screen's chapter-two parts; run once, when the game state is ready.</summary>
    public void Init()
    {
        if (_initDone) return;
        _initDone = true;
        var reborn = Game.Instance.reborn;
        if (reborn == null) return;
        InitRebornTabs(reborn);
        SetPeasantsText(reborn.peasantsProducer.unemployeed, reborn.peasantsProducer.Peasants);
        ShowStars(reborn.astronomy.stars);
    }

    /// <summary>The top bar shows the stars in the plain number format.</summary>
    public void ShowStars(double stars) => StarsText.SetValues(stars.ToString("G15", CultureInfo.InvariantCulture));

    /// <summary>Inits the chapter-two sub-tabs in the row's order, then binds the converter upgrade buttons.</summary>
    private void InitRebornTabs(Reborn reborn)
    {
        RebornTabs?.InitTabs();
        var upgrades = Node.GetComponentsInChildren<MatConverterUpgradeButton>(includeInactive: true);
        MatConvert[] converters = [reborn.warehouse.logConverter, reborn.warehouse.stoneConverter, reborn.warehouse.cropConverter, reborn.warehouse.foodConverter];
        for (var i = 0; i < upgrades.Count && i < converters.Length; i++) upgrades[i].SetTarget(converters[i]);
    }

    /// <summary>Sets <c>PeasantsText</c> to "unemployed / total".</summary>
    public void SetPeasantsText(int unemployeed, int total) =>
        PeasantsText.Content = unemployeed.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows one tab panel. Tapping the settings tab while it is open returns to the last game tab.</summary>
    public void ShowTab(Node? tab, UITabButton? button)
    {
        if (tab == null) return;
        if (tab == _activeTab)
        {
            if (!IsAside(tab)) return;
            (tab, button) = (_LastActiveIngameTab, _LastActiveIngameTabButton);
            if (tab == null) return;
        }
        if (_activeTab != null)
        {
            _activeTab.SetActive(false);
            _activeButton?.Unfocus();
        }
        tab.SetActive(true);
        button?.Focus();
        _activeTab = tab;
        _activeButton = button;
        if (IsAside(tab)) return;
        _LastActiveIngameTab = tab;
        _LastActiveIngameTabButton = button;
    }

    public void ShowPrevIngameTab() => ShowTab(_LastActiveIngameTab, _LastActiveIngameTabButton);

    /// <summary>The button of a tab of the bar, or none (a bare screen has no bar).</summary>
    public UITabButton? TabButton(TabScreen tab)
    {
        return Array.Find(TabButtons(), b => b.Screen == tab);
    }

    // The settings are shown beside the game tabs, never as the last game tab.
    private bool IsAside(Node tab) => TabButtons().Any(b => b.Tab == tab && b.Screen is { Aside: true });

    private UITabButton[] TabButtons() => _tabButtons ??= [.. Node.GetComponentsInChildren<UITabButton>(includeInactive: true)];

    private UISubTabs? RebornTabs => _rebornTabs ??= MainTabButton?.Tab.GetComponent<UISubTabs>();

    private T? RebornTab<T>() where T : Component => RebornTabs?.Widget<T>(_ => true);

    private UISkillTab? SkillTab(SkillScreen screen) => RebornTabs?.Widget<UISkillTab>(t => t.Screen == screen);

    /// <summary>Shows only the producer rows (and their decorations) of one group, and remembers it.</summary>
    public void ShowProducerGroup(int group)
    {
        if (group == _currentProducerGroup) return;
        for (var i = 0; i < _producerViews.Length; i++)
        {
            var shown = _producerViews[i].Target?.Group == group;
            _producerViews[i].Node.SetActive(shown);
            if (i < _producerAnimations.Length) _producerAnimations[i].Node.SetActive(shown);
        }
        // Another group is another list: it starts at its top.
        if (_producerViews.Length > 0) _producerViews[0].Node.GetComponentInParent<ScrollRect>()?.ScrollToStart();
        PlayerPrefManager.ProducerGroup.Value = group;
        _currentProducerGroup = group;
    }

    /// <summary>Swings the pickaxe between its two angles, once per click.</summary>
    public void AnimatePickaxe()
    {
        var wasUp = PickaxeUp;
        PickaxeUp = !PickaxeUp;
        if (PickaxePivot != null) PickaxePivot.Angle = wasUp ? PickaxeDownQ : PickaxeUpQ;
    }

    protected override void Awake()
    {
        base.Awake();
        FindReadouts();
        // Only the one screen shows the model's questions; a second one placed beside it stays silent.
        if (ReferenceEquals(Instance, this)) Notices.Asked += Ask;
        _producerViews = [.. Node.GetComponentsInChildren<UIProducerView>(includeInactive: true)];
        var game = Game.Instance;
        _readouts = new HeaderReadouts(this);
        _readouts.Follow(game);
        for (var i = 0; i < _producerViews.Length && i < game.Producers.Length; i++) _producerViews[i].SetTarget(game.Producers[i]);
        _producerAnimations = [.. Node.GetComponentsInChildren<ProducerAnimation>(includeInactive: true)];
        Node.GetComponentInChildren<UIPrestigeButton>(includeInactive: true)?.SetTarget(game.Prestige);
        _tierUpgrades = [.. Node.GetComponentsInChildren<UITierUpgradeButton>(includeInactive: true)];
        for (var i = 0; i < _tierUpgrades.Length && i < game.TierUpgrades.Length; i++) _tierUpgrades[i].SetTarget(game.TierUpgrades[i]);
        HideSettings?.OnClick.AddListener(ShowPrevIngameTab);
        Node.GetComponentInChildren<UIAutoClickUpgrade>(includeInactive: true)?.SetTarget(game.AutoClickUpgrade);
        Node.GetComponentInChildren<UIClickUpgrade>(includeInactive: true)?.SetTarget(game.ClickUpgrade);
        Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Notices.Asked -= Ask;
        _readouts?.Stop();
    }

    private void Ask(Question question) => MessageBox.Show(question);

    // Dialogs asked for before the screen existed wait in the bare screen's queue; they move here.
    protected override void TakeOver(UI bare) => bare.MessageBox.MoveQueueTo(MessageBox);

    protected override void Start()
    {
        Init();
        Tint(GoldText, GoldColor);
        Tint(GoldIncomeText, GoldColor);
        Tint(MatText, MatColor);
        Tint(GemsText, GemColor);
        Tint(AchievementsText, TrophyColor);
        Tint(TickDurationText, TickColor);

        var amountButtons = Node.GetComponentsInChildren<UIClickAmountButton>(includeInactive: true);
        var index = PlayerPrefManager.BuyAmountMultiplier.Value switch { 1 => 0, 10 => 1, 100 => 2, -1 => 3, _ => -1 };
        if (index >= 0 && index < amountButtons.Count) amountButtons[index].Select();

        CategoryTabButton?.PerformClick();

        var group = PlayerPrefManager.ProducerGroup.Value;
        // A group the content no longer has (or a hand-edited preference) shows the first one.
        var groups = Node.GetComponentsInChildren<UIProducerGroupButton>(includeInactive: true);
        (groups.FirstOrDefault(b => b.Group == group) ?? groups.FirstOrDefault())?.Select();
    }

    // The picture turns slowly; stepping its angle by whole degrees keeps the redraws to two a second.
    private const float SpaceStep = 1f;

    protected override void Update()
    {
        // With reduced motion the picture stands still, and the idle window has nothing to redraw for it;
        // while it is not shown it stands still too.
        if (space == null || PlayerPrefManager.ReducedMotion.Value || !space.IsActiveAndEnabled) return;
        var angle = Time.TimeSinceStart * spaceSpeed % 360;
        space.Angle = (float)(Math.Floor(angle / SpaceStep) * SpaceStep);
    }

    private static void Tint(UILocalizedText label, Colorp color)
    {
        if (label.Label != null) label.Label.Color = color.Value;
    }

    // The readouts of the header and the click zone below; detached ones for what a bare screen lacks.
    private void FindReadouts()
    {
        if (Node.GetComponentInChildren<UIHeader>(includeInactive: true) is { } header)
            (GoldText, GoldIncomeText, GoldPerClickText) = (header.GoldText, header.GoldIncomeText, header.GoldPerClickText);
        if (Node.GetComponentInChildren<UIClickZone>(includeInactive: true) is { } zone)
        {
            (MatText, GemsText, AchievementsText) = (zone.MatText, zone.GemsText, zone.AchievementsText);
            (StarsText, PeasantsText, TickDurationText) = (zone.StarsText, zone.PeasantsText, zone.TickDurationText);
            (space, PickaxePivot) = (zone.Space, zone.Pickaxe);
        }
        Node? spare = null;
        Node Spare() => spare ??= new Node("DetachedReadouts");
        MessageBox ??= Spare().AddComponent<UIMessageBox>();
        GoldText ??= Readout(Spare());
        GoldIncomeText ??= Readout(Spare());
        MatText ??= Readout(Spare());
        GemsText ??= Readout(Spare());
        AchievementsText ??= Readout(Spare());
        TickDurationText ??= Readout(Spare());
        StarsText ??= Readout(Spare());
        GoldPerClickText ??= Readout(Spare());
        PeasantsText ??= new Node("Readout", Spare()).AddComponent<Text>();
    }

    private static UILocalizedText Readout(Node parent)
    {
        var node = new Node("Readout", parent);
        node.AddComponent<Text>();
        return node.AddComponent<UILocalizedText>();
    }
}
