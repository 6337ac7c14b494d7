namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The achievements (66 with the packaged producers): built and restored from the saved ids when the scene starts, then unlocked
/// by producers and upgrades (through the message bus), by the game's whole-game totals and by the army.
/// </summary>
public sealed class AchievementManager : SceneSingleton<AchievementManager>, ISubscriber
{
    private const int GoldBase = 44;
    private const int GoldTopStep = 9;
    private const int MatBase = 54;
    private const int MatTopStep = 4;
    private const int FirstGemIndex = 59;
    private const int TierUpgradeBase = 35;
    private const int AutoClickUpgradeIndex = 42;
    private const int ClickUpgradeIndex = 43;

    private Achievement[] _achievements = [];
    private bool _subscribed;

    public int UnlockedCount;

    public int AchievementsCount => _achievements.Length;

    public IReadOnlyList<Achievement> Achievements => _achievements;

    /// <summary>Raised when the unlocked count changes: the header (unlocked, total) follows it.</summary>
    public Action? StateChanged;

    protected override void Start()
    {
        base.Start();
        Begin();
    }

    /// <summary>Builds the achievements, restores the saved ones and starts following the game (a headless run calls it itself).</summary>
    public void Begin()
    {
        _achievements = AchievementTable.Create();
        var saved = Game.Instance.UnlockedAchievementIds;
        UnlockedCount = 0;
        foreach (var achievement in _achievements)
        {
            achievement.Owner = this;
            achievement.Unlocked = saved.Contains(achievement.Id);
            if (achievement.Unlocked) UnlockedCount++;
        }
        RaiseStateChanged();
        Subscribe();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Start subscribes the first time; a later re-activation subscribes again.
        if (_achievements.Length > 0) Subscribe();
    }

    protected override void OnDisable()
    {
        if (_subscribed)
        {
            MessageBus.Unsubscribe(this, MessageType.ProducerAdded);
            MessageBus.Unsubscribe(this, MessageType.UpgradeBought);
            _subscribed = false;
        }
        base.OnDisable();
    }

    public void OnMessage(Message message)
    {
        switch (message)
        {
            case ProducerAddedMessage added:
                UnlockAt(AchievementTable.ProducerAchievementIndex(added.Producer.Index));
                break;
            case UpgradeBoughtMessage bought:
                switch (bought.Upgrade)
                {
                    case TierUpgrade tier: UnlockAt(TierUpgradeBase + tier.Tier); break;
                    case AutoClickUpgrade: UnlockAt(AutoClickUpgradeIndex); break;
                    case ClickUpgrade: UnlockAt(ClickUpgradeIndex); break;
                }
                break;
        }
    }

    public void HandleGoldChange(double amount) => UnlockSteps(amount, GoldBase, GoldTopStep);

    public void HandleMatChange(double amount) => UnlockSteps(amount, MatBase, MatTopStep);

    public void HandleGemChange(double amount)
    {
        if (amount >= 1) UnlockAt(FirstGemIndex);
    }

    public void HandleResets(int resetsCount)
    {
        if (resetsCount >= 1 && resetsCount <= 3) UnlockAt(FirstGemIndex + resetsCount);
    }

    public void HandleCastleLevel(int level)
    {
        if (level >= 1) UnlockAt(AchievementTable.FirstCastleIndex);
    }

    /// <summary>The first zone taken, and the last one once every zone of the table is taken.</summary>
    public void HandleZones(int zonesDone, int zonesCount)
    {
        if (zonesDone >= 1) UnlockAt(AchievementTable.FirstZoneIndex);
        if (zonesCount > 0 && zonesDone >= zonesCount) UnlockAt(AchievementTable.LastZoneIndex);
    }

    internal void RaiseStateChanged() => StateChanged?.Invoke();

    // Powers of a thousand from 1e3 up; comparing with exact literals avoids log10 rounding at 1e3, 1e6, ...
    private static readonly double[] Thousands = [1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24, 1e27];

    // Each power of a thousand is one step; a jump over several steps unlocks the ones below first.
    private void UnlockSteps(double amount, int baseIndex, int topStep)
    {
        if (_achievements.Length == 0 || !(amount >= 1)) return;
        var step = 0;
        while (step < topStep && amount >= Thousands[step]) step++;
        if (!_achievements[baseIndex + step].Unlocked)
            for (var i = 0; i < step; i++) _achievements[baseIndex + i].Unlock();
        _achievements[baseIndex + step].Unlock();
    }

    private void UnlockAt(int index)
    {
        if (index >= 0 && index < _achievements.Length) _achievements[index].Unlock();
    }

    private void Subscribe()
    {
        if (_subscribed) return;
        MessageBus.Subscribe(this, MessageType.ProducerAdded);
        MessageBus.Subscribe(this, MessageType.UpgradeBought);
        _subscribed = true;
    }
}
