namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// Keeps the main screen's readouts on the model: the balances follow the game's currency events, the
/// rates its tick, the stars and peasants their chapter-two objects, and the pickaxe swings on each
/// click. A balance's readout is written only when that balance changed.
/// </summary>
internal sealed class HeaderReadouts(UI ui)
{
    private Game? _game;
    private Reborn? _reborn;
    private double _gold = double.NaN;
    private double _mat = double.NaN;

    /// <summary>Follows <paramref name="game"/> (and no other) and shows its balances and rates now.</summary>
    public void Follow(Game game)
    {
        Stop();
        _game = game;
        _reborn = game.reborn;
        game.CurrenciesChanged += ShowCurrencies;
        game.GemsChanged += ShowGems;
        game.TrophyChanged += ShowTrophy;
        game.Ticked += ShowRates;
        game.Clicked += ui.AnimatePickaxe;
        if (_reborn != null)
        {
            _reborn.astronomy.StarsChanged += ShowStars;
            _reborn.peasantsProducer.CountChanged += ShowPeasants;
        }
        ShowCurrencies(game.Gold, game.Mat);
        ShowGems(game.Gems);
        ShowTrophy(game.Trophy);
        // A loaded game's rates are known before its first tick; the screen does not wait a second for them.
        ShowRates();
    }

    public void Stop()
    {
        if (_game != null)
        {
            _game.CurrenciesChanged -= ShowCurrencies;
            _game.GemsChanged -= ShowGems;
            _game.TrophyChanged -= ShowTrophy;
            _game.Ticked -= ShowRates;
            _game.Clicked -= ui.AnimatePickaxe;
        }
        if (_reborn != null)
        {
            _reborn.astronomy.StarsChanged -= ShowStars;
            _reborn.peasantsProducer.CountChanged -= ShowPeasants;
        }
        (_game, _reborn, _gold, _mat) = (null, null, double.NaN, double.NaN);
    }

    private void ShowCurrencies(double gold, double mat)
    {
        if (!gold.Equals(_gold)) ui.GoldText.SetValues(Misc.F(gold));
        if (!mat.Equals(_mat)) ui.MatText.SetValues(Misc.F(mat));
        (_gold, _mat) = (gold, mat);
    }

    private void ShowGems(double gems) => ui.GemsText.SetValues(Misc.FS(gems));

    private void ShowTrophy(int trophy) => ui.AchievementsText.SetValues(trophy);

    private void ShowRates()
    {
        if (_game == null) return;
        ui.GoldIncomeText.SetValues(Misc.F(_game.CalculatedGoldPerTick));
        ui.GoldPerClickText.SetValues(Misc.F(_game.ClickGold));
    }

    private void ShowStars()
    {
        if (_reborn != null) ui.ShowStars(_reborn.astronomy.stars);
    }

    private void ShowPeasants()
    {
        if (_reborn != null) ui.SetPeasantsText(_reborn.peasantsProducer.unemployeed, _reborn.peasantsProducer.Peasants);
    }
}
