namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class PrivacyPolicyViewTests
{
    [Fact]
    public void Forced_panel_offers_only_accept_and_does_not_come_back_once_accepted()
    {
        using var scene = new ViewsScene();
        var panel = PrivacyPolicyBuilder.Build(scene.Host.Root);
        scene.Host.Step();
        Assert.True(panel._root.ActiveSelf);
        Assert.True(panel._acceptButton.Node.ActiveSelf);
        Assert.False(panel._closeButton.Node.ActiveSelf);
        // The panel holds the whole text; without an address online there is nothing to open.
        Assert.False(panel._openButton.Node.ActiveSelf);
        Assert.StartsWith("<b>Privacy Policy</b>\n<i>", panel._headerText.Content);
        Assert.StartsWith("<b>Tolvane Kingdom: Privacy Policy</b>", panel._content.Content);
        Assert.DoesNotContain("Королевство", panel._content.Content);

        Assert.True(scene.Tap("PrivacyPolicy/Panel/Card/Buttons/Accept"));
        Assert.False(panel._root.ActiveSelf);
        Assert.Equal(panel._policyVersion.ToString(), scene.Fx.Stored("ppolicy"));

        panel.Node.Destroy();
        var again = PrivacyPolicyBuilder.Build(scene.Host.Root);
        scene.Host.Step();
        Assert.False(again._root.ActiveSelf);
    }

    [Fact]
    public void Each_language_reads_its_own_part_of_the_policy_and_a_switch_refills_the_panel()
    {
        using var scene = new ViewsScene();
        var panel = PrivacyPolicyBuilder.Build(scene.Host.Root);
        Localization.SetLanguage("ru");
        scene.Host.Step();
        Assert.StartsWith("<b>Королевство Толвейн", panel._content.Content);
        Assert.DoesNotContain("Privacy Policy", panel._content.Content);
        Localization.SetLanguage("en");
        panel.Hide();
        panel.Show(true);
        Assert.StartsWith("<b>Tolvane Kingdom", panel._content.Content);
    }

    [Theory]
    [InlineData("[[en]]\nA\n[[ru]]\nB\n", "ru", "B")]
    [InlineData("[[en]]\nA\n\n[[ru]]\nB", "en", "A")]
    [InlineData("[[en]]\nA\n[[ru]]\nB", "de", "A")]
    [InlineData("no parts", "ru", "no parts")]
    public void A_policy_part_is_the_text_between_its_marker_and_the_next(string text, string code, string part) =>
        Assert.Equal(part, UIPrivacyPolicy.Section(text, code));

    [Fact]
    public void Panel_opened_from_settings_offers_only_close()
    {
        using var scene = new ViewsScene();
        PlayerPrefManager.PrivacyPolicyAccepted.Value = 1;
        var panel = PrivacyPolicyBuilder.Build(scene.Host.Root);
        var settings = SettingsTabBuilder.Build(scene.Column, null);
        scene.Host.Step();
        Assert.False(panel._root.ActiveSelf);

        Assert.True(scene.Tap("Column/Buttons/Privacy"));
        Assert.True(panel._root.ActiveSelf);
        Assert.False(panel._acceptButton.Node.ActiveSelf);
        Assert.True(panel._closeButton.Node.ActiveSelf);
        Assert.True(scene.Tap("PrivacyPolicy/Panel/Card/Buttons/Close"));
        Assert.False(panel._root.ActiveSelf);
        Assert.Equal("1", scene.Fx.Stored("ppolicy"));
        Assert.NotNull(settings);
    }
}
