/*
 * Drives the click button and the effects manager through a UiFixture: the tests tap by node name,
 * advance the host's time and then read the components, the game's statistics and the recorded
 * sounds. They cover the click series with its shake, the flying icons, the mute preferences and
 * the error notice. Preferences that must hold from the start go in through the fixture's
 * constructor, ahead of BuildScreen, while others are switched during the test.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class ClickButtonTests
{
    [Fact]
    public void Ten_quick_taps_shake_at_5_5_and_speed_14_then_settle_after_the_delay()
    {
        using var fx = new UiFixture();
        fx.BuildScreen();
        var click = fx.Get<UIClickButton>("ClickButton");
        for (var i = 0; i < 10; i++) fx.Tap("ClickButton");

        Assert.Equal(10, click.Clicks);
        // The pair is the strength and the speed of the shake that a series of ten reaches.
        Assert.Equal((5.5f, 14f), click.Shake);
        Assert.Equal(10, Game.Instance.overallStatistics.longestClickSeries);
        // Ten taps bring 10 gold, so a tap is worth 1 here; the 6 is the number of decimal places
        // compared.
        Assert.Equal(10, Game.Instance.Gold, 6);
        fx.Host.Step();
        // Only the length of the offset is checked, against the strength 5.5 with a tolerance of
        // 0.01, so the direction of the shake is left open.
        Assert.InRange(click.ShakeOffset.Length(), 5.49f, 5.51f);

        // The pause ends the series and brings the button back to its exact place, but the longest
        // series in the statistics must keep its 10.
        fx.Host.RunFor(1.0);
        fx.Host.Step(10);
        Assert.Equal(0, click.Clicks);
        Assert.Equal(System.Numerics.Vector2.Zero, click.ShakeOffset);
        Assert.Equal(10, Game.Instance.overallStatistics.longestClickSeries);
    }

    [Fact]
    public void With_shakes_off_the_series_neither_moves_the_button_nor_decays()
    {
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.allowClickShakes.Value = false);
        fx.BuildScreen();
        var click = fx.Get<UIClickButton>("ClickButton");
        for (var i = 0; i < 3; i++) fx.Tap("ClickButton");
        // Well past the time that ended the series in the test above, yet the count must still be
        // 3.
        fx.Host.RunFor(2.5);
        Assert.Equal(3, click.Clicks);
        Assert.Equal(System.Numerics.Vector2.Zero, click.ShakeOffset);
    }

    [Fact]
    public void Taps_spawn_flying_icons_only_when_allowed_and_the_pool_is_reused()
    {
        using var fx = new UiFixture(prefs: () => PlayerPrefManager.allowClickIcons.Value = false);
        fx.BuildScreen();
        fx.Tap("ClickButton");
        Assert.Empty(EffectsManager.Instance!.FloatingIcons);

        PlayerPrefManager.allowClickIcons.Value = true;
        fx.Tap("ClickButton");
        Assert.Single(EffectsManager.Instance.FloatingIcons);
        // By now the icon has landed but stays in the list. The next tap must leave the count at
        // one, which shows that the idle icon was taken again and no second one added.
        fx.Host.RunFor(5.5);
        Assert.False(EffectsManager.Instance.FloatingIcons[0].IsFlying);
        fx.Tap("ClickButton");
        Assert.Single(EffectsManager.Instance.FloatingIcons);
    }

    [Fact]
    public void Sounds_follow_volume_and_mutes()
    {
        using var fx = new UiFixture();
        fx.BuildScreen();
        var effects = EffectsManager.Instance!;
        fx.Tap("ClickButton");
        effects.PlayOkaySFX();
        // The recorded order is the tap first, at 0.1, then the okay sound at 0.25. Rounding to
        // four places keeps float noise out of the comparison.
        Assert.Equal([0.1f, 0.25f], fx.Sounds.Played.Select(p => (float)Math.Round(p.volume, 4)));

        fx.Sounds.Played.Clear();
        PlayerPrefManager.muteClickSounds.Value = true;
        fx.Tap("ClickButton");
        // Neither the tap nor this direct call may leave a record while click sounds are muted;
        // the error sound has to get through, as it is no click sound.
        effects.PlayClickSFX(1);
        effects.PlayClickError("ui-err_no_gems", localize: true, mute: false);
        Assert.Equal([effects.errorSFX], fx.Sounds.Played.Select(p => p.clip));

        fx.Sounds.Played.Clear();
        PlayerPrefManager.muteAllSounds.Value = true;
        effects.PlayOkaySFX();
        Assert.Empty(fx.Sounds.Played);
    }

    [Fact]
    public void Muted_error_still_shakes_the_screen_and_shows_a_red_notice_that_fades()
    {
        using var fx = new UiFixture(storedLang: "en");
        fx.BuildScreen();
        var effects = EffectsManager.Instance!;
        // The mute argument silences only the sound: the shake and the notice must still appear.
        effects.PlayClickError("ui-err_no_gems", localize: true, mute: true);
        Assert.Empty(fx.Sounds.Played);
        Assert.True(effects.IsShaking);
        fx.Host.Step(3);

        var notice = Assert.Single(fx.Find("Notices").GetComponentsInChildren<UIPopupItem>());
        Assert.Equal(Localization.Get("ui-err_no_gems"), notice.label.Content);
        var back = notice.Node.Find("Back")!.GetComponent<Image>()!.Color;
        // Red is tested by thresholds, so the shade may change, but the opacity is pinned at 0.75.
        Assert.True(back.R > 0.8f && back.G < 0.2f);
        Assert.Equal(0.75f, back.A);

        fx.Host.RunFor(1.0);
        Assert.False(effects.IsShaking);
        // The shake moves the SafeArea node, and it must end at exactly zero so that repeated
        // errors cannot push the screen aside.
        Assert.Equal(System.Numerics.Vector2.Zero, fx.Find("SafeArea").RectTransform.AnchoredPosition);
        // The notice is about half faded after one second; after another it must be inactive with
        // its text cleared.
        Assert.InRange(notice.Node.GetComponent<CanvasGroup>()!.Alpha, 0.45f, 0.55f);
        fx.Host.RunFor(1.0);
        Assert.False(notice.Node.ActiveSelf);
        Assert.Equal("", notice.label.Content);
    }
}
