/*
 * Buys one unlock with the packaged content, saves, then plays that save on a copy of the content
 * with one more group, in a separate load context.
 */
namespace Tolvane.Game.Tests.Content;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Tests.Economy;

public class SixthGroupTests
{
    [Fact]
    public void A_sixth_group_of_data_and_texts_is_shown_unlocked_for_gems_played_and_saved()
    {
        using var fixture = new EconomyFixture();
        var game = fixture.Game;
        // Exactly the first step's price, so nothing is left over.
        game.AddGems(300);
        Assert.True(game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, 0));
        Assert.True(GameData.Dump());

        var content = SixthGroupContent.Write(Resources.DefaultRoot, Path.Combine(fixture.Dir, "content"));
        FreshGameContext.Run(typeof(SixthGroupPlay), nameof(SixthGroupPlay.Run), content, fixture.SavePath);
    }
}
