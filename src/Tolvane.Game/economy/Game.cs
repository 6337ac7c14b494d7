namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

/// <summary>
/// The one object holding a player's progress and the root of the save file. Created on first use
/// by loading the save or starting a new game, then completed from the content tables.
/// </summary>
public partial class Game : ISubscriber, IDisposable
{
    /// <summary>Tiers in each producer group and the number of groups, as the producer table has them.</summary>
    public static int TiersCount => BaseValues.TiersCount;

    public static int GroupCount => BaseValues.GroupCount;

    public const float TimeConst = 0.985f;

    /// <summary>How to report a problem, named in the tampered-save and unreadable-save dialogs.</summary>
    public static string SupportContact => Localization.GetFormat("ui-support_contact", DataFolder.Resolve());

    [Saved] public long Seed;
    [Saved] public int TicksToProduce = 10;
    [Saved] public double Gold;
    [Saved] public double Mat;
    [Saved] public double Gems;
    [Saved] public int Trophy;
    [Saved] public PrestigeUpgrade Prestige = new();
    [Saved] public AutoClickUpgrade AutoClickUpgrade = new();
    [Saved] public ClickUpgrade ClickUpgrade = new();
    [Saved] public TierUpgrade[] TierUpgrades = [];
    [Saved] public Producer[] Producers = [];
    [Saved] public List<string> UnlockedAchievementIds = [];
    [Saved] public OverallStatistics overallStatistics = new();
    [Saved] public long _totalTicksMade;
    [Saved] public int _lastUnlockedProducerGroup;
    [Saved] public Reborn reborn = null!;
    [Saved] public Dictionary<PrestigeShopProductType, bool[]> PurchasedPrestigeShopProducts = new();
    [Saved] public long SessionStart;

    /// <summary>
    /// The moment of the new game or of the last prestige reset on this run's UTC count (see
    /// <see cref="CheckIn"/>), so a clock change or a trip across time zones moves no session; 0 in
    /// saves from before, which count from <see cref="SessionStart"/>.
    /// </summary>
    [Saved] public long SessionStartUtc;

    /// <summary>Seconds since the new game or the last prestige reset, on the run's UTC count; never negative.</summary>
    public double SessionSeconds => Math.Max(0, CheckIn.NowUtc - SessionStartUtc) / (double)TimeSpan.TicksPerSecond;

    /// <summary>When this game was last known to run, on UTC (see <see cref="CheckIn"/>); 0 in saves from before.</summary>
    [Saved] public long CheckInUtc;

    public double[] ProducerPurchasedAmount = new double[TiersCount];
    public PrestigeShop prestigeShop;

    public Game()
    {
        prestigeShop = new PrestigeShop();
    }

    /// <summary>The run's game: the stored one, loaded on first touch, or a new one when there is none (see <see cref="GameRun.Game"/>).</summary>
    public static Game Instance => GameRun.Current.Game;

    public int ClickAmount { get; private set; }

    public event Action<double, double>? CurrenciesChanged;

    public event Action? ClickAmountChanged;

    public event Action<double>? GoldIncome;

    public event Action<double>? MatIncome;

    /// <summary>The gem balance changed; with the new balance.</summary>
    public event Action<double>? GemsChanged;

    /// <summary>The trophy count changed; with the new count.</summary>
    public event Action<int>? TrophyChanged;

    /// <summary>
    /// A click was made: a tap, a batch of taps, a replayed or an automatic one. An automatic click is
    /// announced once more after it is paid, so the pickaxe swings there and back.
    /// </summary>
    public event Action? Clicked;

    /// <summary>A tick (or a batch of quiet ticks) ended; <see cref="CalculatedGoldPerTick"/> and <see cref="ClickGold"/> are its rates.</summary>
    public event Action? Ticked;

    /// <summary>Prepares a loaded or new game for play.</summary>
    public void Init() => Init(attach: true);

    /// <summary>
    /// Completes a game read from a save as <see cref="Init()"/> does, but for a look only: the screen,
    /// the bus, the services and the preferences are left alone. The content objects look the game up,
    /// so it stands as the one game meanwhile.
    /// </summary>
    internal static void InitDetached(Game game) => GameRun.Current.StandIn(game, () => game.Init(attach: false));

    private void Init(bool attach)
    {
        FitToValidRanges();
        if (attach) GameServicesUtility.Init();
        // One purchase flag per price level: a product the save lacks starts unbought, a list of the
        // wrong length is cut or padded so the shop never reads past it.
        PurchasedPrestigeShopProducts ??= new();
        foreach (var (product, prices) in prestigeShop.Prices)
        {
            var bought = PurchasedPrestigeShopProducts.GetValueOrDefault(product) ?? [];
            if (bought.Length != prices.Length || !PurchasedPrestigeShopProducts.ContainsKey(product))
                PurchasedPrestigeShopProducts[product] = [.. bought.Take(prices.Length), .. new bool[Math.Max(0, prices.Length - bought.Length)]];
        }
        Prestige.GlobalBoostLevel = PurchasedPrestigeShopProducts[PrestigeShopProductType.GlobalMultUpgrade].Count(b => b);
        Prestige.InitFromBase(BaseValues.Prestige);
        AutoClickUpgrade.InitFromBase(BaseValues.AutoClickUpgrade);
        ClickUpgrade.InitFromBase(BaseValues.ClickUpgrade);
        ProducerPurchasedAmount = new double[TiersCount];
        TierUpgrades = Conform(TierUpgrades, BaseValues.TierUpgrades, b => b.DeepClone(), u => u.Dispose());
        Producers = Conform(Producers, BaseValues.Producers, b => b.DeepClone(), _ => { });
        for (int i = 0; i < TierUpgrades.Length; i++) TierUpgrades[i].InitFromBase(BaseValues.TierUpgrades[i]);

        double goldPerTick = 0;
        for (int i = 0; i < Producers.Length; i++)
        {
            var producer = Producers[i];
            producer.InitFromBase(BaseValues.Producers[i]);
            if (producer.Type == ProducerUnit.Ticks && producer.Product == ProductType.Gold)
                goldPerTick += producer.MultipliedIncome * producer.OwnedTotal;
        }
        CalculatedGoldPerTick = goldPerTick;

        if (attach)
        {
            SetClickAmount(PlayerPrefManager.BuyAmountMultiplier.Value);
            SetGold(Gold);
            SetMat(Mat);
            SetGems(Gems);
            SetTrophy(Trophy);
        }
        RecalculateTickDelay();

        if (reborn == null)
        {
            reborn = new Reborn();
            if (attach) Notices.AskL("reborn_update_note", DialogButton.OK);
        }
        reborn.InitFromBase();
        reborn.Init();
        if (!attach) return;

        MessageBus.Subscribe(this, MessageType.ProducerAdded);
        for (int t = 0; t < TiersCount; t++)
        {
            double sum = 0;
            for (int g = 0; g < GroupCount; g++) sum += Producers[t + g * TiersCount].OwnedBought;
            ProducerPurchasedAmount[t] = sum;
            MessageBus.Post(new TierStateMessage(t, sum));
        }

        if (PlayerPrefManager.Patch2Welcome.Value)
        {
            reborn.astronomy.Add(12);
            PlayerPrefManager.Patch2Welcome.Value = false;
            Notices.Ask(Localization.Get("reborn_update_header") + "\n\n" + Localization.Get("reborn_update_note"),
                DialogButton.OK, null, Localization.Get("ui-tab_reborn"));
        }
    }

    public void OnMessage(Message message)
    {
        if (message is not ProducerAddedMessage added) return;
        var producer = added.Producer;
        if (producer.Product == ProductType.Speed) RecalculateTickDelay();
        if (!added.Purchased) return;
        ProducerPurchasedAmount[producer.Tier] += added.AmountDelta;
        MessageBus.Post(new TierStateMessage(producer.Tier, ProducerPurchasedAmount[producer.Tier]));
        if (producer.Tier != TiersCount - 1) return;
        string? achievement = producer.Group switch
        {
            0 => GameServicesIds.achievement_now_its_time_to_plant_a_tree,
            1 => GameServicesIds.achievement_unleash_war,
            2 => GameServicesIds.achievement_found_an_empire,
            3 => GameServicesIds.achievement_hold_my_beer,
            4 => GameServicesIds.achievement_education_to_the_masses,
            _ => null,
        };
        if (achievement != null) SocialPlatform.ReportProgress(achievement, 100);
    }

    /// <summary>Leaves the bus and the income events; the tier upgrades stop following their tiers.</summary>
    public void Dispose()
    {
        // A game rejected half-way through its start may hold missing parts.
        MessageBus.Unsubscribe(this, MessageType.ProducerAdded);
        Prestige?.Dispose();
        foreach (var upgrade in TierUpgrades ?? []) upgrade?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A saved array paired with its content table by index: entries the save lacks start as copies
    /// of the base, entries beyond the table are dropped, so a changed table never breaks a load.
    /// </summary>
    private static T[] Conform<T>(T[]? saved, T[] bases, Func<T, T> clone, Action<T> drop)
    {
        saved ??= [];
        if (saved.Length == bases.Length && !saved.Contains(default)) return saved;
        var result = new T[bases.Length];
        for (int i = 0; i < bases.Length; i++) result[i] = i < saved.Length && saved[i] != null ? saved[i] : clone(bases[i]);
        for (int i = bases.Length; i < saved.Length; i++) if (saved[i] != null) drop(saved[i]);
        return result;
    }

    internal void StartNewGame()
    {
        SessionStart = Seed = Time.NowTicks;
        SessionStartUtc = CheckInUtc = CheckIn.NowUtc;
        Prestige = new PrestigeUpgrade(BaseValues.Prestige);
        PurchasedPrestigeShopProducts = new Dictionary<PrestigeShopProductType, bool[]>();
        foreach (var (product, prices) in prestigeShop.Prices) PurchasedPrestigeShopProducts[product] = new bool[prices.Length];
        AutoClickUpgrade = new AutoClickUpgrade(BaseValues.AutoClickUpgrade);
        ClickUpgrade = new ClickUpgrade(BaseValues.ClickUpgrade);
        overallStatistics = new OverallStatistics();
        ProducerPurchasedAmount = new double[TiersCount];
        UnlockedAchievementIds = [];
        PlayerPrefManager.LastPlayedVersion.Value = Application.Version;
        PlayerPrefManager.VersionConfirmed.Value = false;
        foreach (var upgrade in TierUpgrades) upgrade.Dispose();
        TierUpgrades = Array.ConvertAll(BaseValues.TierUpgrades, u => u.DeepClone());
        Producers = Array.ConvertAll(BaseValues.Producers, p => p.DeepClone());
        _totalTicksMade = 0;
        _lastUnlockedProducerGroup = 0;
        TicksToProduce = 10;
        SetGold(0);
        SetMat(0);
        SetGems(0);
        SetTrophy(0);
        RecalculateTickDelay();
        reborn = new Reborn();
        reborn.Init();

        SaveNotices.ShowLoadOutcome();
    }
}
