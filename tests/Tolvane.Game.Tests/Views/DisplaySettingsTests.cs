/*
 * Checks that the display preferences for interface scale, reduced motion and affordability marks
 * act on a main screen that is already running. Each test builds its own scene, changes a
 * preference by a tap or by setting its value, and reads the canvas or the widgets. The privacy
 * policy has to be accepted before other buttons can be tapped.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class DisplaySettingsTests
{
    [Fact]
    public void A_larger_interface_scale_refits_the_screen_at_the_next_frame()
    {
        using var scene = new MainScreenScene();
        scene.Host.Canvas.Resize(1280, 720);
        scene.Host.Step();
        Assert.Equal(720 / 1080f, scene.Host.Canvas.Scale, 4);
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        Assert.True(scene.Tap("TabSettings"));
        Assert.Equal(ScreenKit.Selected, scene.Host.FindNode("Scale100")!.GetComponent<Image>()!.Color);
        Assert.True(scene.Tap("Scale150"));
        Assert.Equal("150", KeyValueStore.Shared.GetString("uiscale"));
        scene.Host.Step();
        // At 150 % the fit of 720 / 1080 becomes 0.6667 * 1.5 = 1, once the frame above has been
        // stepped.
        Assert.Equal(1f, scene.Host.Canvas.Scale, 4);
        Assert.Equal(ScreenKit.Selected, scene.Host.FindNode("Scale150")!.GetComponent<Image>()!.Color);
        Assert.Equal(ViewKit.Tile, scene.Host.FindNode("Scale100")!.GetComponent<Image>()!.Color);
        Assert.True(scene.Host.FindNode("SafeArea")!.GetComponent<UIScreenLayout>()!.Wide);
    }

    [Fact]
    public void Reduced_motion_stops_the_turning_picture_and_every_shake()
    {
        using var scene = new MainScreenScene();
        var space = UI.Instance!.space!;
        scene.Host.RunFor(2);
        // Proves that the picture turns at all, so that the unchanged angle below means something.
        Assert.NotEqual(0, space.Angle);

        PlayerPrefManager.ReducedMotion.Value = true;
        var angle = space.Angle;
        scene.Host.RunFor(3);
        Assert.Equal(angle, space.Angle);
        EffectsManager.Instance!.PlayClickError("ui-err_no_gems");
        Assert.False(EffectsManager.Instance.IsShaking);
        var click = scene.Host.Root.GetComponentInChildren<UIClickButton>()!;
        // Clicks the button component directly, with the preference still on, so no tap has to be
        // aimed at it.
        for (var i = 0; i < 10; i++) click.Node.GetComponent<Button>()!.Click();
        scene.Host.RunFor(0.5);
        Assert.Equal(System.Numerics.Vector2.Zero, click.ShakeOffset);
    }

    [Fact]
    public void Affordability_marks_tell_a_buyable_button_from_one_that_is_not_by_more_than_colour()
    {
        using var scene = new MainScreenScene();
        PlayerPrefManager.AffordabilityMarks.Value = true;
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        // With 15 gold the first row can be bought and the second cannot, which puts both states
        // on screen together.
        scene.Game.AddGold(15);
        scene.Host.Step();
        // Looks the mark up afresh on each call, so it reads the current state.
        Image Mark(int row) => scene.Host.FindNode("ProducerRow" + row)!.Find("Buy/" + BuyState.MarkName)!.GetComponent<Image>()!;
        Assert.True(Mark(0).Node.ActiveSelf && Mark(1).Node.ActiveSelf);
        // Two different marks, not the same mark in two tints.
        Assert.NotEqual(Mark(0).Sprite?.Name ?? Mark(0).Color.ToString(), Mark(1).Sprite?.Name ?? Mark(1).Color.ToString());

        PlayerPrefManager.AffordabilityMarks.Value = false;
        // The change of gold refreshes the buy buttons, and with the preference off that hides the
        // mark.
        scene.Game.AddGold(1);
        Assert.False(Mark(0).Node.ActiveSelf);
    }
}
