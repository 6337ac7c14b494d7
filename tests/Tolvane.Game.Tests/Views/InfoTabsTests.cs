/*
 * Checks what the achievements and statistics tabs show at first and how they follow the game. The
 * first test looks at the tab within the whole main screen; the others create a single tab in the
 * column of a ViewsScene. They then add gold or write statistics and read the labels: achievements
 * must follow the gold at once, while statistics are read after the host has run for a while.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class InfoTabsTests
{
    /// <summary>
    /// The picture is a child of the slot; the Image on the slot's own node is its background,
    /// compared separately below.
    /// </summary>
    private static Image SlotIcon(AchievementSlot slot) => slot.Node.Find("Icon")!.GetComponent<Image>()!;

    [Fact]
    public void Before_any_slot_is_tapped_the_achievement_detail_shows_the_trophy_not_an_empty_tile()
    {
        using var scene = new MainScreenScene();
        // Includes inactive nodes so that the tab is found while it is hidden.
        var tab = scene.Host.Root.GetComponentInChildren<UIAchievementsTab>(includeInactive: true)!;
        Assert.True(tab.AchievenemtViewIcon.Node.ActiveSelf);
        Assert.Same(ScreenKit.Picture("trophies"), tab.AchievenemtViewIcon.Sprite);
    }

    [Fact]
    public void Achievements_tab_shows_every_slot_counts_unlocks_and_details_the_selected_one()
    {
        using var scene = new ViewsScene();
        // Placed before the gold is added, so that it is there when the unlocks fall due.
        var manager = new Node("Achievements", scene.Host.Root).AddComponent<AchievementManager>();
        var tab = UIAchievementsTab.Create(scene.Column);
        scene.Host.Step(2);
        Assert.Equal(66, tab.Slots.Count);
        Assert.Equal("Achievements: 0 / 66", ViewsScene.Shown(tab.AchievenemtHeader));

        // One sum unlocks three achievements together, among them slots 44 and 45, while slot 0
        // stays locked for comparison. An unlocked icon is plain white, a locked one has an alpha
        // of 0.33.
        scene.Game.AddGold(2_500_000);
        Assert.Equal("Achievements: 3 / 66", ViewsScene.Shown(tab.AchievenemtHeader));
        Assert.Equal(Color.White, SlotIcon(tab.Slots[44]).Color);
        Assert.Equal(0.33f, SlotIcon(tab.Slots[0]).Color.A, 2);

        Assert.True(scene.Tap("Column/Slots/ach46"));
        // Names count from 1 and the list from 0, so ach46 is Slots[45].
        Assert.Same(tab.Slots[45], AchievementSlot.Selected);
        Assert.Equal("ui-ach_note_ach46", tab.AchievenemtViewText.Key);
        Assert.Same(SlotIcon(tab.Slots[45]).Sprite, tab.AchievenemtViewIcon.Sprite);
        Assert.True(tab.AchievenemtViewOwnedText.Node.ActiveSelf);
        Assert.Equal(Color.White, tab.AchievenemtViewIcon.Color);

        // A locked one is shown faded in the detail area, as in its slot.
        Assert.True(scene.Tap("Column/Slots/ach1"));
        Assert.Same(tab.Slots[0], AchievementSlot.Selected);
        Assert.False(tab.AchievenemtViewOwnedText.Node.ActiveSelf);
        Assert.Equal(0.33f, tab.AchievenemtViewIcon.Color.A, 2);
        Assert.NotEqual(tab.Slots[0].Node.GetComponent<Image>()!.Color, tab.Slots[45].Node.GetComponent<Image>()!.Color);
        Assert.NotNull(manager);
    }

    [Fact]
    public void Statistics_tab_refreshes_while_shown_with_item_rows_in_order_and_alternating_shade()
    {
        using var scene = new ViewsScene();
        var stats = scene.Game.overallStatistics;
        var tab = UIStatsTab.Create(scene.Column);
        scene.Host.Step();
        Assert.Equal("00.00", tab.GoldEarned.ValueText.Content);
        Assert.Equal("0", tab.TrophyEarned.ValueText.Content);
        // Each item has a collected row followed by a converted one, so the Stone converted
        // written below appears in row 3.
        Assert.Equal(["stats_Wood_collected", "stats_Wood_converted", "stats_Stone_collected", "stats_Stone_converted",
            "stats_Crops_collected", "stats_Crops_converted", "stats_Food_collected", "stats_Food_converted"],
            tab.matStats.Select(r => r.LabelText.Key));
        // Neighbouring rows alternate between a fill alpha of 0.65 and 1.
        Assert.Equal(0.65f, tab.ManualClicks.Fill.Color.A, 2);
        Assert.Equal(1f, tab.AutoClicks.Fill.Color.A, 2);

        stats.LongestSession = 1.5;
        stats.totalRawMatConverted[WarehouseItem.Stone] = 12;
        // Counts read as whole numbers, amounts keep their decimals.
        stats.maxPeasantsAtATime = 62;
        // A gem earned by gold shows in its own row and counts in GemsEarned as well, so both read
        // 1.
        stats.GemsEarnedByGold = 1;
        stats.ManualClicksMade = 26_123;
        // The values were written straight into the statistics; this gives the tab time to refresh
        // by itself.
        scene.Host.RunFor(0.6);
        Assert.Equal("1.50", tab.LongestSession.ValueText.Content);
        Assert.Equal("12.00", tab.matStats[3].ValueText.Content);
        Assert.Equal(("62", "1", "1", "26,12 K"), (tab.p0Stats.ValueText.Content, tab.GemsByPrEarned.ValueText.Content,
            tab.GemsEarned.ValueText.Content, tab.ManualClicks.ValueText.Content));

        // Hidden, the tab stops refreshing; shown again, it catches up at once.
        tab.Node.SetActive(false);
        stats.LongestSession = 2;
        // Longer than the 0.6 s that was enough above, so the old text means the refresh has
        // stopped and is not merely due.
        scene.Host.RunFor(1);
        Assert.Equal("1.50", tab.LongestSession.ValueText.Content);
        // No frame runs before the check, so the refresh has to happen on activation.
        tab.Node.SetActive(true);
        Assert.Equal("2.00", tab.LongestSession.ValueText.Content);
    }
}
