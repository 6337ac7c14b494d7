/*
 * Checks how the modules are switched on and off, how that choice is stored, and how the anvil
 * repeats a held button. Most tests build a ModuleScene on a fresh fixture, drive the click button
 * by taps or pointer actions, and step the host frame by frame. Stored modes have to be given to
 * the fixture, since the scene's modules start while it is being built. The last test adds a lone
 * module with no scene around it.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Extras;

public class ModuleTests
{
    [Fact]
    public void First_launch_switches_all_three_on_and_they_can_be_switched_off_and_on()
    {
        using var fx = new ExtrasFixture();
        var scene = new ModuleScene(fx);

        // The order matters here: the keys come in the order in which the scene adds the modules.
        Assert.Equal([Module.AnvilKey, Module.RepeaterKey, Module.CompensatorKey], scene.Manager.Modules.Keys);
        Assert.All(scene.Manager.Modules.Values, m => Assert.True(m.ModeEnabled));
        Assert.Equal(("True", "True", "True"), (fx.Stored("m1"), fx.Stored("m0"), fx.Stored("m2")));
        Assert.Equal("icons_293", scene.Anvil.Icon);

        var redraws = 0;
        scene.Repeater.StateChanged += () => redraws++;
        scene.Repeater.SetMode(false);
        scene.Tap();
        Assert.Equal(0, scene.Repeater.ClicksToDo);
        Assert.Equal("False", fx.Stored("m0"));

        scene.Repeater.SetMode(true);
        scene.Tap();
        // The tap made while the repeater was off is not made up for, so only the second tap
        // counts.
        Assert.Equal(1, scene.Repeater.ClicksToDo);
        Assert.Equal(2, redraws);
    }

    [Fact]
    public void A_module_stored_off_stays_off_until_switched_on()
    {
        using var fx = new ExtrasFixture(new Dictionary<string, string> { ["m0"] = "False" });
        var scene = new ModuleScene(fx);
        scene.Tap();
        Assert.False(scene.Repeater.ModeEnabled);
        Assert.Equal(0, scene.Repeater.ClicksToDo);

        scene.Repeater.SetMode(true);
        scene.Tap();
        Assert.Equal(1, scene.Repeater.ClicksToDo);
    }

    [Fact]
    public void Anvil_repeats_a_held_button_every_eleventh_frame_and_stops_on_release()
    {
        using var fx = new ExtrasFixture();
        var scene = new ModuleScene(fx);

        // The press is handled in the first of the 60 frames; time beyond the interval is not carried over.
        scene.Pointer(PointerAction.Down);
        var tapFrames = new List<int>();
        for (var frame = 1; frame <= 60; frame++)
        {
            var before = scene.Taps;
            fx.Host.Step();
            if (scene.Taps > before) tapFrames.Add(frame);
        }
        // The intervals restart at each repeat instead of catching up, so the taps keep an even 11
        // frames apart. The next would fall in frame 66, past the 60 stepped.
        Assert.Equal([11, 22, 33, 44, 55], tapFrames);

        // Releasing is the button's own tap; the repeats stop at once.
        scene.Pointer(PointerAction.Up);
        fx.Host.Step(60);
        // Five repeats plus the tap of the release make six; 60 further frames add none.
        Assert.Equal(6, scene.Taps);
    }

    [Fact]
    public void Anvil_switched_off_while_held_stops_and_does_not_start_again()
    {
        using var fx = new ExtrasFixture();
        var scene = new ModuleScene(fx);

        scene.Pointer(PointerAction.Down);
        fx.Host.Step(11);
        scene.Anvil.SetMode(false);
        fx.Host.Step(30);
        scene.Pointer(PointerAction.Up);
        scene.Pointer(PointerAction.Down);
        fx.Host.Step(30);
        // The 11 frames give one repeat and the release gives the second tap. The new press is
        // held for 30 frames, long enough for two repeats, but the anvil is off and adds none.
        Assert.Equal(2, scene.Taps);
        Assert.False(scene.Anvil.Working);
    }

    [Fact]
    public void A_module_with_an_unknown_key_warns_and_cannot_be_switched()
    {
        using var fx = new ExtrasFixture();
        var warnings = new List<string>();
        var (sink, enabled) = (Log.Sink, Log.Enabled);
        (Log.Sink, Log.Enabled) = (warnings.Add, true);
        try
        {
            // The key is set in the AddComponent callback, as the scene does for its modules, so
            // that it is there before Init reads it.
            var stray = new Node("Stray", fx.Host.Root).AddComponent<AnvilModule>(m => m._key = "module_hammer");
            stray.Init();
            stray.SetMode(true);
            Assert.False(stray.ModeEnabled);
        }
        finally
        {
            (Log.Sink, Log.Enabled) = (sink, enabled);
        }
        Assert.Contains(warnings, w => w.Contains("Unexpected module key: module_hammer"));
    }
}
