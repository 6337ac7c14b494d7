/*
 * Drives the built main screen with taps, stored preferences and game calls, then reads back what
 * its labels, tabs and nodes show. Each test makes its own UiFixture, which starts a new run on a
 * temporary data folder, and then calls BuildScreen, which builds the scene and steps one frame. A
 * preference the screen should find at start therefore has to be set in the fixture's prefs
 * callback, before that call. Widgets are found by node name or path, so renaming a node in the
 * screen breaks these tests.
 */
namespace Tolvane.Game.Tests.Ui;

using System.Numerics;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class MainScreenTests
{
    /// <summary>
    /// ActiveSelf is the node's own flag, whatever its parents' state. Find throws on an unknown
    /// name, so false means hidden and not missing.
    /// </summary>
    private static bool Shown(UiFixture fx, string panel) => fx.Find(panel).ActiveSelf;

    [Fact]
    public void Tabs_switch_and_settings_toggles_back_to_the_last_game_tab()
    {
        using var fx = new UiFixture();
        var ui = fx.BuildScreen();
        Assert.True(Shown(fx, "CategoryTab"));
        Assert.True(ui.CategoryTabButton!.IsFocused);

        fx.Tap("TabUpgrades");
        Assert.True(Shown(fx, "UpgradesTab"));
        Assert.False(Shown(fx, "CategoryTab"));
        Assert.False(ui.CategoryTabButton.IsFocused);

        // A second tap on an open game tab leaves it open; the settings button below is the one
        // that toggles.
        fx.Tap("TabUpgrades");
        Assert.True(Shown(fx, "UpgradesTab"));

        fx.Tap("TabSettings");
        Assert.True(Shown(fx, "SettingsTab"));
        Assert.False(Shown(fx, "UpgradesTab"));
        fx.Tap("TabSettings");
        Assert.True(Shown(fx, "UpgradesTab"));
        Assert.True(ui.UpgradesTabButton!.IsFocused);
        Assert.False(ui.SettingsTabButton!.IsFocused);
        Assert.False(Shown(fx, "SettingsTab"));

        // The way back leads to whichever game tab was open last, here the one TabReborn opens,
        // and the HideSettings button takes the same way as a second tap on TabSettings.
        fx.Tap("TabReborn");
        fx.Tap("TabSettings");
        fx.Tap("HideSettings");
        Assert.True(Shown(fx, "MainTab"));
        Assert.Same(fx.Find("MainTab"), ui.ActiveTab);
    }

    [Fact]
    public void Stored_buy_amount_is_selected_and_a_tap_moves_the_selection()
    {
        // The callback runs in the fixture's constructor, so the 100 is already stored when the
        // buttons are built.
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.BuyAmountMultiplier.Value = 100);
        fx.BuildScreen();
        var x100 = fx.Get<Text>("Amount100/Label");
        Assert.Equal("Buy X100", x100.Content);
        Assert.Equal(UI.MultColor.Value, x100.Color);

        // Both labels have to change: the old button loses its prefix and colour, the new one
        // gains them. MAX is held as -1, in the store as well as in ClickAmount, and the selected
        // button gets twice the flexible width of the others.
        fx.Tap("AmountMAX");
        Assert.Equal("X100", x100.Content);
        Assert.Equal(Color.White, x100.Color);
        Assert.Equal("Buy MAX", fx.Get<Text>("AmountMAX/Label").Content);
        Assert.Equal("-1", fx.Stored("bam"));
        Assert.Equal(-1, Game.Instance.ClickAmount);
        Assert.Equal(2, fx.Get<LayoutElement>("AmountMAX").FlexibleWidth);
        Assert.Equal(1, fx.Get<LayoutElement>("Amount100").FlexibleWidth);
    }

    [Fact]
    public void A_stored_buy_amount_of_no_button_highlights_none()
    {
        // The buttons stand for 1, 10, 100 and -1, so 5 matches none and nothing may be selected
        // in its place.
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.BuyAmountMultiplier.Value = 5);
        fx.BuildScreen();
        Assert.Null(UIClickAmountButton.Selected);
        foreach (var name in new[] { "Amount1", "Amount10", "Amount100", "AmountMAX" })
            Assert.DoesNotContain("Buy", fx.Get<Text>(name + "/Label").Content);
    }

    [Fact]
    public void Producer_groups_show_one_group_and_remember_it()
    {
        // Groups are stored counting from 0 but named from 1: a stored 1 is the button Group2 with
        // the label II, and Group3 below is stored as 2.
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.ProducerGroup.Value = 1);
        var ui = fx.BuildScreen();
        Assert.Equal(1, ui.CurrentProducerGroup);
        Assert.Equal("II", fx.Get<Text>("Group2/Label").Content);

        // Tapping the chosen group twice must keep it, not toggle it off.
        fx.Tap("Group3");
        fx.Tap("Group3");
        Assert.Equal(2, ui.CurrentProducerGroup);
        Assert.Equal("2", fx.Stored("pg"));
        // Rows of the other groups exist but are inactive, so without includeInactive the list
        // would hold the shown group only and the check on hidden rows would prove nothing.
        var rows = fx.Find("ProducerList").GetComponentsInChildren<UIProducerView>(includeInactive: true);
        Assert.Equal(35, rows.Count);
        Assert.All(rows, r => Assert.Equal(r.Target!.Group == 2, r.Node.ActiveSelf));
    }

    [Fact]
    public void A_remembered_group_the_content_lacks_shows_the_first()
    {
        // An index beyond the last group falls back to 0, so that the list does not come up with
        // every row hidden.
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.ProducerGroup.Value = 9);
        var ui = fx.BuildScreen();
        Assert.Equal(0, ui.CurrentProducerGroup);
        var rows = fx.Find("ProducerList").GetComponentsInChildren<UIProducerView>(includeInactive: true);
        Assert.All(rows, r => Assert.Equal(r.Target!.Group == 0, r.Node.ActiveSelf));
    }

    [Fact]
    public void Language_switch_relabels_visible_texts_at_once_and_hidden_ones_when_shown()
    {
        using var fx = new UiFixture(storedLang: "en");
        fx.BuildScreen();
        var perTick = fx.Get<Text>("GoldIncomeText");
        Assert.EndsWith(Localization.Get("ui-per_tick"), perTick.Content);
        // Opening the settings once gives the caption its English text; after they are hidden
        // again it serves as the stale label.
        fx.Tap("TabSettings");
        var hiddenBack = fx.Get<Text>("HideSettings/Caption");
        Assert.Equal("Back", hiddenBack.Content);
        fx.Tap("HideSettings");

        // No frame is stepped before the next check, so a visible label has to change during this
        // call. The hidden one keeps its old text until its tab is shown.
        Localization.SetLanguage("ru");
        Assert.EndsWith("за тик", perTick.Content);
        Assert.Equal("Back", hiddenBack.Content);

        fx.Tap("TabSettings");
        Assert.Equal("Назад", hiddenBack.Content);
    }

    [Fact]
    public void A_game_with_an_income_shows_its_rates_before_the_first_tick()
    {
        using var fx = new UiFixture(storedLang: "en");
        var game = Game.Instance;
        // The income exists before the screen does, so the labels cannot wait for a tick to bring
        // it and must read the rates while the screen starts up.
        game.Producers[0].Add(10);
        game.PerformTick();
        Assert.True(game.CalculatedGoldPerTick > 0);

        fx.BuildScreen();

        Assert.Equal($"+{Misc.F(game.CalculatedGoldPerTick)} per tick", fx.Get<Text>("GoldIncomeText").Content);
        Assert.Equal($"{Misc.F(game.ClickGold)} per click", fx.Get<Text>("GoldPerClickText").Content);
    }

    [Fact]
    public void A_tick_brings_the_readouts_and_the_buy_buttons_up_to_its_final_amounts_at_once()
    {
        using var fx = new UiFixture();
        fx.BuildScreen();
        fx.Host.Step();
        var game = Game.Instance;
        // Three gold producers and one material producer, all unlocked and driven by ticks, make a
        // tick change the amounts several times, which is what could cause more than one
        // announcement.
        var gold = game.Producers.Where(p => p.Product == ProductType.Gold && p.Type == ProducerUnit.Ticks && !p.Locked).Take(3).ToArray();
        var mat = game.Producers.First(p => p.Product == ProductType.Material && p.Type == ProducerUnit.Ticks && !p.Locked);
        foreach (var p in gold.Append(mat)) p.Add(1);
        var changes = new List<(double Gold, double Mat)>();
        game.CurrenciesChanged += (g, m) => changes.Add((g, m));

        // Stops at the first tick that announces a change; the limit keeps the test from hanging
        // if none does.
        for (var i = 0; i < 3600 && changes.Count == 0; i++) game.PerformTick();

        // Exactly one entry with the final amounts: announcing each producer's share would add
        // entries holding partial sums.
        Assert.Equal([(game.Gold, game.Mat)], changes);
        Assert.True(game.Gold > 0);
        Assert.Equal(Misc.F(game.Gold), fx.Get<Text>("GoldText").Content);
        // Outside a tick every change is shown and announced as it happens.
        game.AddGold(5);
        Assert.Equal(Misc.F(game.Gold), fx.Get<Text>("GoldText").Content);
        Assert.Equal((game.Gold, game.Mat), changes[^1]);
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void The_picture_behind_the_button_turns_unless_motion_is_reduced_and_repaints_one_square_at_every_angle_around_the_button()
    {
        using var fx = new UiFixture();
        fx.BuildScreen();
        var space = fx.Get<UISunburst>("Space");
        var button = fx.Get<UIClickButton>("ClickButton").Node.Bounds;
        var bounds = new List<Rect>();
        for (var i = 0; i < 4; i++)
        {
            // Four runs of 11.3 s make 45.2 s, which is 90.4 degrees at 2 degrees a second. The
            // exact 90 expected below shows that the angle moves in whole steps.
            fx.Host.RunFor(11.3);
            // Forces a repaint of everything, so the picture is drawn in this pass whether or not
            // it has just moved.
            fx.Host.Scene.FullRedraw = true;
            fx.Host.Canvas.Draw(fx.Host.Renderer);
            // Drawn behind the button as a ring around its middle, which no triangle reaches into.
            var ring = fx.Host.Renderer.Calls.Single(c => c.Kind == "shaded");
            var middle = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
            // Hole is a fraction of half the picture's width, so the product is the inner radius;
            // 0.01 allows for rounding.
            Assert.All(fx.Host.Renderer.Shaded, corner => Assert.True(Vector2.Distance(corner.Position, middle) >= space.Hole * space.Node.Bounds.Width / 2 - 0.01f));
            bounds.Add(ring.Rect);
        }
        // 2 degrees a second: 22, 45, 67 and 90 degrees; the outline never leaves its square.
        Assert.Equal(90f, space.Angle);
        var rect = space.Node.Bounds;
        foreach (var b in bounds)
        {
            // The outline may fall short of the square by up to 2 % as it turns, but may exceed it
            // only by rounding.
            Assert.InRange(b.Width, rect.Width * 0.98f, rect.Width + 0.01f);
            Assert.InRange(b.Height, rect.Height * 0.98f, rect.Height + 0.01f);
        }

        PlayerPrefManager.ReducedMotion.Value = true;
        fx.Host.RunFor(5);
        Assert.Equal(90f, space.Angle);

        PlayerPrefManager.ReducedMotion.Value = false;
        // The middle left out stays under the opaque button even as a quick series of taps shakes it.
        var click = fx.Get<UIClickButton>("ClickButton");
        var shake = 0f;
        // Forty taps 0.05 s apart keep the button shaking for two seconds, and the largest offset
        // seen is kept for the check below.
        for (var i = 0; i < 40; i++)
        {
            fx.Tap("ClickButton");
            fx.Host.RunFor(0.05);
            shake = Math.Max(shake, click.ShakeOffset.Length());
        }
        // Without a real shake the next check would only compare the hole with a button at rest.
        Assert.True(shake > 0);
        Assert.True(space.Hole * rect.Width / 2 <= button.Width / 2 - shake, "the hole reaches past the shaken button");
    }

    [Fact]
    public void Readouts_are_tinted_and_follow_the_game_and_the_pickaxe_swings_per_click()
    {
        using var fx = new UiFixture();
        var ui = fx.BuildScreen();
        Assert.Equal(UI.GoldColor.Value, fx.Get<Text>("GoldText").Color);
        Assert.Equal(UI.MatColor.Value, fx.Get<Text>("MatChip/Value").Color);
        Assert.Equal(UI.GemColor.Value, fx.Get<Text>("GemsChip/Value").Color);
        Assert.Equal(UI.TickColor.Value, fx.Get<Text>("TickChip/Value").Color);
        Assert.Equal("0 / 0", fx.Get<Text>("PeasantsChip/Value").Content);

        var pickaxe = fx.Get<UIRotatedImage>("Pickaxe");
        fx.Tap("ClickButton");
        Assert.Equal(Misc.F(1), fx.Get<Text>("GoldText").Content);
        // The angle is read right after each tap, and two taps in a row must leave two different
        // poses.
        Assert.Equal(14f, pickaxe.Angle);
        fx.Tap("ClickButton");
        Assert.Equal(330f, pickaxe.Angle);
        Assert.Equal(Misc.F(2), fx.Get<Text>("GoldText").Content);

        ui.SetPeasantsText(3, 12);
        Assert.Equal("3 / 12", fx.Get<Text>("PeasantsChip/Value").Content);
    }
}
