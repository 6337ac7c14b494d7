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

    // Decoration.
    public UIRotatedImage? space;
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

    // Readouts.
    public UILocalizedText GoldText = null!;
    public UILocalizedText GoldIncomeText = null!;
    public UILocalizedText MatText = null!;
    public UILocalizedText GemsText = null!;
    public UILocalizedText AchievementsText = null!;
    public UILocalizedText TickDurationText = null!;
    public UILocalizedText StarsText = null!;
    public UILocalizedText GoldPerClickText = null!;
    public Text PeasantsText = null!;

    // Pickaxe.
    public UIRotatedImage? PickaxePivot;
    public bool PickaxeUp = true;
    public float PickaxeUpQ = 330f;
    public float PickaxeDownQ = 14f;

    // Tabs.
    public UITabButton? SettingsTabButton;
    public UITabButton? MainTabButton;
    public UITabButton? UpgradesTabButton;
    public UITabButton? AchievementTabButton;
    public UITabButton? StatsTabButton;
    public UITabButton? CategoryTabButton;
    public Button? HideSettings;
    public Node? SettingsTab;
    public Node? UpgradesTab;
    public Node? AchievementTab;
    public Node? StatsTab;
    public Node? CategoryTab;

    // Chapter-two tabs; found below the screen when the builder left them unset.
    public UIArmyTab? armyTab;
    public UIBuilderTab? builderTab;
    public UIColonizationTab? colonizationTab;
    public UISkillTab? farmTab;
    public UISkillTab? kitchenTab;
    public UISkillTab? lumberjackTab;
    public UISkillTab? minerTab;
    public UISpaceTab? spaceTab;
    public UIWarehouseTab? warehouseTab;

    private Node? _activeTab;
    private UITabButton? _activeButton;
    private Node? _LastActiveIngameTab;
    private UITabButton? _LastActiveIngameTabButton;
    private UIProducerView[] _producerViews = [];
    private ProducerAnimation[] _producerAnimations = [];
    private UITierUpgradeButton[] _tierUpgrades = [];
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

    /// <summary>Builds the chapter-two tabs in their order, then binds the converter upgrade buttons.</summary>
    private void InitRebornTabs(Reborn reborn)
    {
        T? Find<T>() where T : Component => Node.GetComponentInChildren<T>(includeInactive: true);
        armyTab ??= Find<UIArmyTab>();
        builderTab ??= Find<UIBuilderTab>();
        colonizationTab ??= Find<UIColonizationTab>();
        UISkillTab? Skill(SkillScreen screen) =>
            Node.GetComponentsInChildren<UISkillTab>(includeInactive: true).FirstOrDefault(t => t.Screen == screen);
        lumberjackTab ??= Skill(SkillScreen.Lumberjack);
        kitchenTab ??= Skill(SkillScreen.Kitchen);
        minerTab ??= Skill(SkillScreen.Miner);
        farmTab ??= Skill(SkillScreen.Farm);
        warehouseTab ??= Find<UIWarehouseTab>();
        spaceTab ??= Find<UISpaceTab>();
        armyTab?.Init();
        builderTab?.Init();
        lumberjackTab?.Init();
        kitchenTab?.Init();
        minerTab?.Init();
        farmTab?.Init();
        warehouseTab?.Init();
        spaceTab?.Init();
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
            if (tab != SettingsTab) return;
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
        if (tab == SettingsTab) return;
        _LastActiveIngameTab = tab;
        _LastActiveIngameTabButton = button;
    }

    public void ShowPrevIngameTab() => ShowTab(_LastActiveIngameTab, _LastActiveIngameTabButton);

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
        FillMissingReadouts();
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
        Node.GetComponentsInChildren<UIProducerGroupButton>(includeInactive: true).FirstOrDefault(b => b.Group == group)?.Select();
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

    private void FillMissingReadouts()
    {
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
