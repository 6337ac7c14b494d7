/*
 * Plays one game from first click to reload through an EconomyFixture: a producer bought, a
 * simulated run, a prestige, a shop purchase, then a dump and a restart. Each stage needs the
 * state the one before it left. The old game object stays readable after the restart, so the
 * reloaded one is compared with it directly.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

public class JourneyTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void From_the_first_tap_through_a_prestige_and_a_shop_purchase_to_a_reload()
    {
        AnalyticsWrapper.Service.CollectionEnabled = false;
        var game = _fixture.Game;
        while (game.Gold < game.Producers[0].GoldPrice) game.PerformClick();
        game.Producers[0].Buy(game.ClickAmount);
        Assert.Equal(1, game.Producers[0].OwnedBought);

        new PacingSimulation(game).Run(maxSeconds: 6 * 3600);
        Assert.True(game.Prestige.PendingGems >= 1);
        // Taken before the reset, as the gems granted afterwards must equal it.
        double pending = game.Prestige.PendingGems;

        game.Prestige.Buy();
        // The purchase goes through a dialog, so the test answers it by calling its callback.
        _fixture.Dialog.Finished!(DialogButton.Yes);
        Assert.Equal((pending, 0.0, 1), (game.Gems, game.Gold, game.overallStatistics.PrestigeResets));
        Assert.True(game.Prestige.Multiplier > 1);

        Assert.True(game.prestigeShop.Buy(PrestigeShopProductType.AutoClickUpgrade, 0));
        Assert.Equal(50L, game.AutoClickUpgrade.Interval);
        game.PerformClick();
        game.PerformTick();

        GameData.Dump();
        string saved = SaveSerializer.Serialize(game);
        _fixture.Restart();
        var loaded = _fixture.Game;

        Assert.NotSame(game, loaded);
        Assert.Equal(saved, SaveSerializer.Serialize(loaded));
        Assert.Equal((game.Gems, game.Prestige.Multiplier, 50L), (loaded.Gems, loaded.Prestige.Multiplier, loaded.AutoClickUpgrade.Interval));
        // A price is not among a producer's saved fields, so loading has to rebuild it from the
        // bought count.
        Assert.All(loaded.Producers, p => Assert.Equal(BaseValues.Producers[p.Index].GoldPrice * Math.Pow(p.Scale, p.OwnedBought), p.GoldPrice));
    }
}
