/*
 * Tests the privacy policy panel in its two roles: forced on a player who has not accepted, and
 * opened again from the settings. Acceptance is kept as a version number in the stored
 * preferences, and a newly created panel decides from it whether to show itself. The text comes
 * from one document divided by language markers, which is tested both through the panel and by
 * calling Section directly.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class PrivacyPolicyViewTests
{
    /// <summary>
    /// Paths start below the card. A missing part comes back as null and fails at its first use.
    /// </summary>
    private static Node Part(UIPrivacyPolicy panel, string path) => panel.Node.Find("Panel/Card/" + path)!;

    [Fact]
    public void Forced_panel_offers_only_accept_and_does_not_come_back_once_accepted()
    {
        using var scene = new ViewsScene();
        var panel = UIPrivacyPolicy.Create(scene.Host.Root);
        scene.Host.Step();
        Assert.True(panel.Shown);
        Assert.True(Part(panel, "Buttons/Accept").ActiveSelf);
        Assert.False(Part(panel, "Buttons/Close").ActiveSelf);
        // The panel holds the whole text; without an address online there is nothing to open.
        Assert.False(Part(panel, "Buttons/Open").ActiveSelf);
        Assert.StartsWith("<b>Privacy Policy</b>\n<i>", Part(panel, "Header").GetComponent<Text>()!.Content);
        Assert.StartsWith("<b>Tolvane Kingdom: Privacy Policy</b>", Part(panel, "Page/Scroll/Content/Text").GetComponent<Text>()!.Content);
        Assert.DoesNotContain("Королевство", Part(panel, "Page/Scroll/Content/Text").GetComponent<Text>()!.Content);

        Assert.True(scene.Tap("PrivacyPolicy/Panel/Card/Buttons/Accept"));
        Assert.False(panel.Shown);
        // What is stored is the version accepted, not a plain yes.
        Assert.Equal(UIPrivacyPolicy.CurrentVersion.ToString(), scene.Fx.Stored("ppolicy"));

        // The old panel goes first, so the new one is the only node of that name and has just the
        // stored value to go by.
        panel.Node.Destroy();
        var again = UIPrivacyPolicy.Create(scene.Host.Root);
        scene.Host.Step();
        Assert.False(again.Shown);
    }

    [Fact]
    public void Each_language_reads_its_own_part_of_the_policy_and_a_switch_refills_the_panel()
    {
        using var scene = new ViewsScene();
        var panel = UIPrivacyPolicy.Create(scene.Host.Root);
        Localization.SetLanguage("ru");
        scene.Host.Step();
        Assert.StartsWith("<b>Королевство Толвейн", Part(panel, "Page/Scroll/Content/Text").GetComponent<Text>()!.Content);
        Assert.DoesNotContain("Privacy Policy", Part(panel, "Page/Scroll/Content/Text").GetComponent<Text>()!.Content);
        Localization.SetLanguage("en");
        // The panel is already open, so it is hidden and shown again before the English text is
        // read.
        panel.Hide();
        panel.Show(true);
        Assert.StartsWith("<b>Tolvane Kingdom", Part(panel, "Page/Scroll/Content/Text").GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// The part is trimmed of the line breaks around it. A language without a marker, "de" here,
    /// gets the English part, and a text with no markers is returned whole.
    /// </summary>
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
        // Has to be stored before the panel is created, or it would come up in its forced form.
        PlayerPrefManager.PrivacyPolicyAccepted.Value = 1;
        var panel = UIPrivacyPolicy.Create(scene.Host.Root);
        var settings = UISettingsTab.Create(scene.Column, null);
        scene.Host.Step();
        Assert.False(panel.Shown);

        Assert.True(scene.Tap("Column/Buttons/Privacy"));
        Assert.True(panel.Shown);
        Assert.False(Part(panel, "Buttons/Accept").ActiveSelf);
        Assert.True(Part(panel, "Buttons/Close").ActiveSelf);
        Assert.True(scene.Tap("PrivacyPolicy/Panel/Card/Buttons/Close"));
        Assert.False(panel.Shown);
        // Closing is not accepting: the stored value stays as it was set at the start.
        Assert.Equal("1", scene.Fx.Stored("ppolicy"));
        Assert.NotNull(settings);
    }
}
