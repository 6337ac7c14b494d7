namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;

// Currencies, their change events, clicks and the buy amount.
public partial class Game
{
    public void SetClickAmount(int clickAmount)
    {
        if (clickAmount == ClickAmount) return;
        ClickAmount = clickAmount;
        PlayerPrefManager.BuyAmountMultiplier.Value = clickAmount;
        ClickAmountChanged?.Invoke();
    }

    /// <summary>Both balances pay their prices (see <see cref="Mathp.Pays"/>).</summary>
    public bool CanPay(double gold, double mat) => Mathp.Pays(Gold, gold) && Mathp.Pays(Mat, mat);

    /// <summary>Takes both amounts, or nothing when either balance falls short.</summary>
    public bool TakeCurrencies(double gold, double mat, string consumer)
    {
        if (!CanPay(gold, mat)) return false;
        SetGold(Gold - gold);
        SetMat(Mat - mat);
        if (gold > 0) AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_GOLD, gold, consumer);
        if (mat > 0) AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_MAT, mat, consumer);
        return true;
    }

    /// <summary>Adds earned gold; an amount that is no number or below 0 adds nothing, and the balance stays finite.</summary>
    public void AddGold(double amount)
    {
        amount = Mathp.Fit(amount);
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_GOLD, amount);
        SetGold(Mathp.Fit(Gold + amount));
        overallStatistics.GoldEarned = Mathp.Fit(overallStatistics.GoldEarned + amount);
        AchievementManager.Instance?.HandleGoldChange(overallStatistics.GoldEarned);
        GoldIncome?.Invoke(amount);
    }

    /// <summary>Adds earned material, fitted as <see cref="AddGold"/> fits gold.</summary>
    public void AddMat(double amount)
    {
        amount = Mathp.Fit(amount);
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_MAT, amount);
        _matCollected += amount;
        SetMat(Mathp.Fit(Mat + amount));
        overallStatistics.MatEarned = Mathp.Fit(overallStatistics.MatEarned + amount);
        AchievementManager.Instance?.HandleMatChange(overallStatistics.MatEarned);
        MatIncome?.Invoke(amount);
    }

    public void AddGems(double amount)
    {
        amount = Mathp.Fit(amount);
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_GEM, amount);
        SetGems(Mathp.Fit(Gems + amount));
        AchievementManager.Instance?.HandleGemChange(overallStatistics.GemsEarned);
    }

    public bool TakeGems(double amount, string consumer)
    {
        if (!Mathp.Pays(Gems, amount)) return false;
        SetGems(Gems - amount);
        AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_GEM, amount, consumer);
        return true;
    }

    public void AddTrophy(int amount)
    {
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_TROPHY, amount);
        SetTrophy(Trophy + amount);
        overallStatistics.TrophyEarned += amount;
    }

    /// <summary>Logs the spend in every case, then takes the trophies when there are enough.</summary>
    public bool TakeTrophy(int amount)
    {
        AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_TROPHY, amount, "NONE");
        if (Trophy < amount) return false;
        SetTrophy(Trophy - amount);
        return true;
    }

    public void RegisterAchievement(string id)
    {
        UnlockedAchievementIds.Add(id);
        AddTrophy(1);
    }

    /// <summary>A tap on the big button.</summary>
    public void PerformClick() => HandleClick(autoclick: false, simulated: false);

    /// <summary>Several taps at once, as that many calls of <see cref="PerformClick"/> would make them.</summary>
    public void PerformClicks(int taps)
    {
        if (taps <= 0) return;
        Clicked?.Invoke();
        overallStatistics.ManualClicksMade += taps;
        double gold = ClickGold;
        if (gold > overallStatistics.GoldPerClickMax) overallStatistics.GoldPerClickMax = gold;
        AddGold(Mathp.Fit(gold * taps));
    }

    /// <summary>A tap replayed by the repeater; the same as a real one.</summary>
    public void SimulateClick() => HandleClick(autoclick: false, simulated: false);

    private void HandleClick(bool autoclick, bool simulated)
    {
        _ = simulated;
        Clicked?.Invoke();
        if (autoclick)
        {
            overallStatistics.AutoClicksMade += AutoClickUpgrade.Owned;
            AddGold(Prestige.Multiplier * AutoClickUpgrade.Owned);
            return;
        }
        overallStatistics.ManualClicksMade += 1;
        double gold = ClickGold;
        if (gold > overallStatistics.GoldPerClickMax) overallStatistics.GoldPerClickMax = gold;
        AddGold(gold);
    }

    /// <summary>
    /// Gold of one manual click: 1 plus a share of every producer's yield before the prestige multiplier,
    /// all times the multiplier once.
    /// </summary>
    public double ClickGold
    {
        get
        {
            double bonus = ClickUpgrade.x * (1 + ClickUpgrade.Owned);
            double gain = 1;
            foreach (var producer in Producers)
            {
                if (producer.OwnedTotal >= 1) gain += bonus * producer.BaseIncome * producer.OwnedTotal;
            }
            return Mathp.Fit(gain * Prestige.Multiplier);
        }
    }

    private void SetGold(double v)
    {
        Gold = v;
        if (_currencyRefreshHeld) _goldChanged = true;
        else RefreshCurrencies(gold: true, mat: false);
    }

    private void SetMat(double v)
    {
        Mat = v;
        if (_currencyRefreshHeld) _matChanged = true;
        else RefreshCurrencies(gold: false, mat: true);
    }

    private void RefreshCurrencies(bool gold, bool mat)
    {
        if (gold || mat) CurrenciesChanged?.Invoke(Gold, Mat);
    }

    /// <summary>
    /// Raises <see cref="CurrenciesChanged"/> once for what changed while the tick held it back.
    /// </summary>
    private void ReleaseCurrencyRefresh()
    {
        _currencyRefreshHeld = false;
        var (gold, mat) = (_goldChanged, _matChanged);
        _goldChanged = _matChanged = false;
        RefreshCurrencies(gold, mat);
    }

    private void SetGems(double v)
    {
        Gems = v;
        GemsChanged?.Invoke(Gems);
    }

    private void SetTrophy(int v)
    {
        Trophy = v;
        TrophyChanged?.Invoke(Trophy);
        SocialPlatform.ReportProgress(GameServicesIds.achievement_first_trophy, 100);
        SocialPlatform.ReportScore(Trophy, GameServicesIds.leaderboard_trophy_collector);
    }
}
