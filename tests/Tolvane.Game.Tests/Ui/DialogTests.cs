/*
 * Checks the message box from request to answer: requests wait their turn, the buttons shown
 * depend on the request, and a tap closes the box and calls that request's callback. Questions can
 * also be asked before a screen exists, either on the bare UI's message box or through Notices,
 * and both must reach the screen built later. Where a queued dialog has to come up, the tests let
 * a little over a second pass first.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class DialogTests
{
    /// <summary>
    /// Keeps the order in which the buttons are found, so comparing with a list checks their order
    /// as well as their choice.
    /// </summary>
    private static string[] VisibleButtons(UiFixture fx) =>
        [.. fx.Find("Dialog").GetComponentsInChildren<UIMessageBoxButton>().Select(b => b.Type.ToString())];

    [Fact]
    public void Requests_queue_in_order_and_each_reports_to_its_own_callback()
    {
        using var fx = new UiFixture(storedLang: "en");
        var ui = fx.BuildScreen();
        var answers = new List<string>();
        ui.MessageBox.ShowDialog("first", DialogButton.OK, b => answers.Add("first:" + b));
        // Asked while the first dialog is open, so it must wait and leave the visible message
        // alone. The text and the title are given as localization keys.
        ui.MessageBox.ShowDialogL("ui-game_saved", DialogButton.YesCancel, b => answers.Add("second:" + b), "ui-prestige", destructive: true);
        Assert.Equal("first", ui.MessageBox.Message);
        Assert.Equal(Application.ProductName, ui.MessageBox.Title);
        Assert.Equal(["OK"], VisibleButtons(fx));

        fx.Tap("BtnOK");
        Assert.Equal(["first:OK"], answers);
        // The next request does not replace the box at once: it is closed right after the tap and
        // shows again only once the 1.05 seconds below have passed.
        Assert.False(ui.MessageBox.IsShowing);

        fx.Host.RunFor(1.05);
        Assert.True(ui.MessageBox.IsShowing);
        Assert.Equal(Localization.Get("ui-game_saved"), ui.MessageBox.Message);
        // The cautious answer on the left in a neutral colour; the destructive Yes red on the right.
        Assert.Equal(("Prestige", true), (ui.MessageBox.Title, ui.MessageBox.Destructive));
        Assert.Equal(["Cancel", "Yes"], VisibleButtons(fx));
        Assert.Equal(ViewKit.Danger, fx.Find("BtnYes").GetComponent<Image>()!.Color);
        Assert.Equal(ViewKit.Tile, fx.Find("BtnCancel").GetComponent<Image>()!.Color);
        fx.Tap("BtnCancel");
        Assert.Equal(["first:OK", "second:Cancel"], answers);
    }

    [Fact]
    public void A_dialog_without_a_callback_just_closes_and_the_screen_behind_is_blocked()
    {
        using var fx = new UiFixture();
        var ui = fx.BuildScreen();
        ui.MessageBox.ShowDialog("note", DialogButton.Accept);
        // TryTap gives null when the tap does not get through; here the open dialog covers the
        // tab. The same tab is tapped again at the end, once the dialog is gone.
        Assert.Null(fx.TryTap("TabUpgrades"));
        fx.Tap("BtnAccept");
        Assert.False(ui.MessageBox.IsShowing);
        fx.Tap("TabUpgrades");
    }

    [Fact]
    public void Requests_made_before_the_screen_exists_wait_for_it()
    {
        using var fx = new UiFixture();
        // This UI is there before BuildScreen and is a different object from the one it returns,
        // so the request and its callback have to outlive it.
        var bare = UI.Instance!;
        var answers = new List<DialogButton>();
        bare.MessageBox.ShowDialog("early", DialogButton.OK, answers.Add);
        Assert.False(bare.MessageBox.IsShowing);

        var ui = fx.BuildScreen();
        Assert.NotSame(bare, ui);
        fx.Host.RunFor(1.05);
        Assert.Equal("early", ui.MessageBox.Message);
        fx.Tap("BtnOK");
        Assert.Equal([DialogButton.OK], answers);
    }

    [Fact]
    public void The_models_questions_asked_with_no_screen_show_on_the_screen_that_comes_up_and_answer_the_model()
    {
        using var fx = new UiFixture(storedLang: "en");
        var answers = new List<DialogButton>();
        Notices.Ask("asked early", DialogButton.YesCancel, answers.Add, "A title", destructive: true);
        // With no screen to show it, the question is held by Notices, not by a message box.
        Assert.Equal(1, Notices.WaitingCount);

        var ui = fx.BuildScreen();
        // Building the screen empties the queue and shows the question with no time passing,
        // unlike the early message box request above, which needs the wait.
        Assert.Equal(0, Notices.WaitingCount);
        Assert.Equal(("asked early", "A title", true), (ui.MessageBox.Message, ui.MessageBox.Title, ui.MessageBox.Destructive));
        fx.Tap("BtnYes");
        Assert.Equal([DialogButton.Yes], answers);

        // With the screen up, a question shows at once.
        Notices.AskL("ui-game_saved", DialogButton.OK);
        // AskL looks its text up by key, whereas Ask above shows the text as given.
        Assert.Equal(Localization.Get("ui-game_saved"), ui.MessageBox.Message);
    }
}
