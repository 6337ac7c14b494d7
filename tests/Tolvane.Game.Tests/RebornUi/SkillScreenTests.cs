/*
 * Checks the skill tabs of chapter two: the locked overlay, the chain in which an open source
 * reveals the next, worker portraits, luck text, the speed-up button and the return to locked
 * after a prestige reset. Most tests open a sub-tab through RebornScreen, change the model
 * directly or by taps, and compare the widgets with it. The last test builds a tab from a
 * SkillScreen value in a bare ViewsScene instead, to show that the data alone is enough.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;
using Tolvane.Game.Reborn.Ui;
using Tolvane.Game.Tests.Views;

public class SkillScreenTests
{
    [Fact]
    public void Buying_the_skill_removes_the_overlay_and_opening_the_first_source_reveals_the_second_at_once()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        screen.Open("lumberjack");
        var tab = screen.View<UISkillTab>("Reborn_lumberjack");
        Assert.NotNull(tab.Overlay);
        // The cover hides the whole tab: opaque, and as large as the tab.
        var overlay = screen.Host.FindNode("Reborn_lumberjack")!.Find("LockedSkill")!;
        // Full alpha matters as much as the equal bounds below: a translucent cover of the right
        // size would still let the sources show through.
        Assert.Equal(1f, overlay.GetComponent<Image>()!.Color.A);
        Assert.Equal(screen.Host.FindNode("Reborn_lumberjack")!.Bounds, overlay.Bounds);

        // No stars yet: refused with the error notice, the overlay stays.
        Assert.True(screen.Tap("Reborn_lumberjack", "LockedSkill/Card/Unlock"));
        // Tap only tells that a handler took the tap, so it is true for a refused purchase as
        // well; the lock and the notice show the outcome.
        Assert.True(r.lumberjack.locked);
        Assert.Contains(Localization.Get("ui-err_no_stars"), screen.Notices());

        // Adds just the price, so the same button that refused a moment ago now has to accept.
        r.astronomy.Add(r.lumberjack.starsPrice);
        Assert.True(screen.Tap("Reborn_lumberjack", "LockedSkill/Card/Unlock"));
        Assert.False(r.lumberjack.locked);
        Assert.Null(tab.Overlay);
        Assert.Null(screen.Host.FindNode("Reborn_lumberjack")!.Find("LockedSkill"));

        var first = r.treeSources[0];
        var second = r.treeSources[1];
        // The first source is offered while still closed; each of the two checked here depends on
        // the one before it, so the second stays hidden while the first is at level 0.
        Assert.True(screen.Node(first.key).ActiveSelf);
        Assert.False(screen.Node(second.key).ActiveSelf);

        // Short of gold: refused, nothing opens.
        Assert.True(screen.Tap(first.key, "Locked/Unlock"));
        Assert.Equal(0, first.level);
        Assert.False(screen.Node(second.key).ActiveSelf);

        Game.Instance.AddGold(first.goldRequired);
        Assert.True(screen.Tap(first.key, "Locked/Unlock"));
        Assert.Equal(1, first.level);
        // The test steps no frames of its own after the tap, so the reveal must not depend on the
        // tab being reopened.
        Assert.True(screen.Node(second.key).ActiveSelf);
        var view = screen.View<UISkillProducerView>(first.key);
        Assert.False(view.ShowsLockedLayout);
        // The open and locked layouts are separate nodes below one panel; checking both catches a
        // view that shows them on top of each other.
        Assert.True(screen.Node(first.key).Find("Open")!.ActiveSelf);
        Assert.False(screen.Node(first.key).Find("Locked")!.ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_locked_card_keeps_its_padlock_caption_and_button_apart(string language)
    {
        using var screen = new RebornScreen();
        // The language changes after the screen is built but before the tab is opened, and the
        // extra step lets the layout settle before anything is measured.
        Localization.SetLanguage(language);
        screen.Open("lumberjack");
        screen.Host.Step();
        var card = screen.Host.FindNode("Reborn_lumberjack")!.Find("LockedSkill/Card")!;
        var padlock = card.Find("Padlock")!.Bounds;
        var note = card.Find("Note")!;
        var caption = note.GetComponent<Text>()!.Layout(FixedTextMetrics.Instance);
        // Measures the text itself and not its node, whose box may be larger or smaller. The text
        // is taken as centred vertically: with a centre at 100 and a height of 40 it spans 80 to
        // 120.
        float top = note.Bounds.CenterY - caption.Height / 2, bottom = top + caption.Height;
        var button = card.Find("Unlock")!.Bounds;

        // Y grows downwards, so the three checks read from top to bottom: padlock, caption,
        // button, lower edge of the card.
        Assert.True(padlock.Bottom <= top, $"padlock {padlock} on the caption {top}..{bottom}");
        Assert.True(bottom <= button.Y, $"caption {top}..{bottom} on the button {button}");
        Assert.True(button.Bottom <= card.Bounds.Bottom, $"button {button} out of the card {card.Bounds}");
    }

    /// <summary>
    /// Only whole steps of five count: 4 / 5 gives 0, 5 / 5 gives 1, and 12 / 5 gives 2 with the
    /// remainder dropped.
    /// </summary>
    [Theory]
    [InlineData(4, "0%")]
    [InlineData(5, "1%")]
    [InlineData(12, "2%")]
    public void Luck_text_is_a_percent_per_five_levels(int level, string luck)
    {
        using var screen = new RebornScreen();
        var source = screen.Reborn.mineSources[0];
        source.level = level;
        screen.Reborn.mining.locked = false;
        screen.Open("miner");
        // Invokes the change callback by hand, so the label is read after the view has been told
        // of the source's state.
        source.StateChanged?.Invoke();
        Assert.Equal(luck, screen.Text(source.key, "Gain/Luck"));
    }

    [Fact]
    public void Worker_portraits_fill_from_the_end_and_never_take_the_last_seat()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        r.cooking.locked = false;
        // Twenty peasants cover the 2 + 15 workers assigned below.
        r.peasantsProducer.AddNewPeasants(20);
        screen.Open("kitchen");
        var panel = screen.Node("Reborn_kitchen").Find("List/Content/SkillPanel")!;
        var view = panel.GetComponent<UISkillView>()!;
        var seats = view.WorkerIcons;

        for (var i = 0; i < 2; i++) Assert.True(screen.Tap("Reborn_kitchen", "List/Content/SkillPanel/Buttons/Assign"));
        Assert.Equal(2, r.cooking.workers);
        Assert.Equal("2", screen.Text("Reborn_kitchen", "List/Content/SkillPanel/Workers").Split(' ')[^1]);
        // Of eight seats the last, index 7, stays free, so two workers take indexes 6 and 5,
        // filling towards the front.
        Assert.Equal([false, false, false, false, false, true, true, false], seats.Select(Portraits.IsFace));

        r.cooking.AssignWorker(15);
        // Seventeen workers exceed the seats, so the portraits stop at one less than the seat
        // count: 7 of 8.
        Assert.Equal(seats.Count - 1, view.ShownPortraits);
        Assert.False(Portraits.IsFace(seats[^1]));

        // A prestige reset takes the workers away: every seat is empty again.
        r.PrestigeReset();
        Assert.Equal(0, view.ShownPortraits);
        Assert.DoesNotContain(seats, Portraits.IsFace);
    }

    [Fact]
    public void After_a_prestige_reset_sources_show_their_locked_layout_and_later_panels_hide()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        r.farming.locked = false;
        // Two open sources at the start make the third panel visible, so the reset has both an
        // open and a merely revealed panel to hide.
        r.crops[0].level = 1;
        r.crops[1].level = 1;
        screen.Open("farm");
        // Opened while the tab was hidden: the first showing has the open layout only.
        Assert.True(screen.Node(r.crops[0].key).Find("Open")!.ActiveSelf);
        Assert.False(screen.Node(r.crops[0].key).Find("Locked")!.ActiveSelf);
        Assert.True(screen.Node(r.crops[2].key).ActiveSelf);

        r.PrestigeReset();
        Assert.True(screen.View<UICropProducerView>(r.crops[0].key).ShowsLockedLayout);
        Assert.False(screen.Node(r.crops[0].key).Find("Open")!.ActiveSelf);
        // This source was open before the reset; it hides now because the first one is closed
        // again.
        Assert.False(screen.Node(r.crops[1].key).ActiveSelf);
        Assert.False(screen.Node(r.crops[2].key).ActiveSelf);
    }

    [Fact]
    public void Speed_up_button_advances_the_open_sources_of_a_staffed_skill()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        r.lumberjack.locked = false;
        Game.Instance.AddGold(r.treeSources[0].goldRequired);
        r.treeSources[0].Unlock();
        screen.Open("lumberjack");
        const string button = "List/Content/SkillPanel/Buttons/SpeedUp";

        Assert.True(screen.Tap("Reborn_lumberjack", button));
        // The source is open but nobody works the skill: the button takes the tap and progress
        // stays at zero.
        Assert.Equal(0, r.treeSources[0].Progress);

        r.peasantsProducer.AddNewPeasants(1);
        r.lumberjack.AssignWorker(1);
        Assert.True(screen.Tap("Reborn_lumberjack", button));
        // With one worker the same tap moves the cycle on by between a tenth and a fifth of its
        // length.
        Assert.InRange(r.treeSources[0].Progress, 0.1f, 0.2f);
    }

    /// <summary>
    /// The ends are the delicate cases: a full cycle stays on frame 4 and does not run on to 5, and
    /// a barely started one is still on frame 0.
    /// </summary>
    [Theory]
    [InlineData(0.995f, 4)]
    [InlineData(0.005f, 0)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 4)]
    public void Farm_growth_frame_follows_the_cycle(float progress, int frame) =>
        Assert.Equal(frame, UICropProducerView.FrameAt(progress));

    [Fact]
    public void A_skill_screen_declared_as_data_alone_builds_its_tab_with_its_own_pictures_and_paths()
    {
        using var scene = new ViewsScene();
        var texture = new Texture(9001, "", 8, 8);
        // Twelve sprites named s0 to s11 make four blocks of three, so a sprite's name reveals the
        // position it was taken from.
        for (var i = 0; i < 12; i++) Resources.RegisterSprite("Test/Sheet", new Sprite("s" + i, texture, new Rect(0, 0, 8, 8)));
        var screen = new SkillScreen("herbalist", r => r.lumberjack, "Prefabs/Test/UISkill", "Prefabs/Test/UISource",
            Color.White, new SourceIcons("Test/Sheet", 3, 1, 2, [0]), UISkillProducerView.Create);
        var reborn = scene.Game.reborn;
        // The made-up screen name is paired with the lumberjack's data through the selector, so
        // the lumberjack's state decides what the tab shows.
        reborn.lumberjack.locked = false;
        reborn.treeSources[0].level = 1;

        var tab = UISkillTab.Add(scene.Column, scene.Column, screen);
        tab.Init();

        Assert.Equal(reborn.treeSources.Length, tab.Views.Count);
        Assert.NotNull(scene.Column.Find("SkillPanel"));
        Assert.True(Resources.HasTemplate("Prefabs/Test/UISkill") && Resources.HasTemplate("Prefabs/Test/UISource"));
        // Source i takes the block of three from position 3i: its icon at offset 1, its gain at 2, one perk at 0.
        Node Part(int source, string path) => scene.Column.Find(reborn.treeSources[source].key + "/" + path)!;
        Sprite? Shown(int source, string path) => Part(source, path).GetComponent<Image>()!.Sprite;
        Assert.Equal(["s1", "s2", "s0"], new[] { "IconTile/Icon", "Gain/GainButton/GainIcon", "Open/Perks/Perk/Icon" }.Select(p => Shown(0, p)!.Name));
        // The block of source 1 starts at 3, and 3 + 1 gives s4.
        Assert.Equal("s4", Shown(1, "IconTile/Icon")!.Name);
        Assert.Single(Part(1, "Open/Perks").Children);
        // The second source shows, the first being open; the third waits for the second.
        Assert.True(scene.Column.Find(reborn.treeSources[1].key)!.ActiveSelf);
        Assert.False(scene.Column.Find(reborn.treeSources[2].key)!.ActiveSelf);
    }
}
