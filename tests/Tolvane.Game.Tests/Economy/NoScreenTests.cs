namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The economy with no scene at all: no host, no screen, no bare one. Its questions wait for a
/// screen, and a player who answers them plays on.
/// </summary>
public sealed class NoScreenTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-noscreen-").FullName;

    public NoScreenTests()
    {
        Scene.Unload();
        Time.Reset();
        Time.Clock = new FakeClock();
        DataFolder.Override(_dir);
        Resources.Reset();
        GameRun.Start();
    }

    public void Dispose()
    {
        GameRun.Start();
        DataFolder.Override(null);
        Time.Reset();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Ticks_taps_a_prestige_reset_and_a_shop_purchase_run_without_a_scene()
    {
        var game = Game.Instance;
        int clicks = 0;
        game.Clicked += () => clicks++;

        for (int i = 0; i < 20; i++) game.PerformClick();
        Assert.Equal((20.0, 20), (game.Gold, clicks));
        var first = game.Producers[0];
        first.Buy(1);
        Assert.Equal(1, first.OwnedBought);
        double before = game.Gold;
        game.PerformTicks(30);
        Assert.True(game.Gold > before);

        // The reset's question waits, as nothing shows it; answered, it resets.
        game.AddGold(1e15);
        double pending = game.Prestige.PendingGems;
        Assert.True(pending >= 1);
        game.Prestige.Buy();
        Assert.Equal(1, Notices.WaitingCount);
        Question? asked = null;
        Notices.Asked += q => asked = q;
        Assert.Equal((0, DialogButton.YesCancel, true), (Notices.WaitingCount, asked!.Buttons, asked.Destructive));
        asked.Answered!(DialogButton.Yes);
        Assert.Equal((1, 0.0, pending), (game.overallStatistics.PrestigeResets, game.Gold, game.Gems));

        Assert.True(game.prestigeShop.Buy(PrestigeShopProductType.AutoClickUpgrade, 0));
        Assert.Equal(pending - game.prestigeShop.Prices[PrestigeShopProductType.AutoClickUpgrade][0], game.Gems);
        Assert.Null(Scene.Active);
    }
}
