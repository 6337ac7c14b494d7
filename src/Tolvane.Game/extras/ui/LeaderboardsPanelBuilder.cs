/*
 * Builds the leaderboards node tree under a parent and returns the UILeaderboardsPanel attached to
 * it. UILeaderboardsPanel.Boards drives the build: its length sets the card's height and the
 * number of rows, and each entry supplies a row's title key. The score texts stay empty here and
 * go to the panel in the order of Boards.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>Builds the leaderboards screen: a cover, a card with the title, one row per leaderboard and a close button.</summary>
public static class LeaderboardsPanelBuilder
{
    private const float RowHeight = 112;

    public static UILeaderboardsPanel Build(Node parent)
    {
        var host = new Node("LeaderboardsPanel", parent);
        host.RectTransform.Stretch();
        var screen = new Node("Screen", host);
        screen.RectTransform.Stretch();

        var cover = ViewKit.Panel(screen, "Cover", new Color(0.05f, 0.04f, 0.1f, 0.9f), 0);
        cover.RaycastTarget = true;
        cover.Node.RectTransform.Stretch();

        var card = ViewKit.Panel(screen, "Card", ViewKit.CardDark, 28);
        // The height fits the rows exactly: with two boards it is 180 + 2 * 124 = 428, and the
        // list's margins of 96 above and below leave 236, which is two rows of 112 and one gap of
        // 12. Change the margins, the gap or this sum together.
        card.Node.RectTransform.Place(0.5f, 0.5f, 540, 180 + UILeaderboardsPanel.Boards.Length * (RowHeight + 12));
        var title = ViewKit.Localized(card.Node, "Title", "ui-set_leaderboards", ViewKit.Title + 4, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 64, 20, 24, 24);

        var list = new Node("List", card.Node);
        list.RectTransform.Stretch(20, 96, 20, 96);
        ViewKit.Column(list, 12);
        // Runs parallel to Boards, so index i must mean the same leaderboard in both.
        var scores = new Text[UILeaderboardsPanel.Boards.Length];
        for (var i = 0; i < scores.Length; i++)
        {
            var row = ViewKit.Panel(list, "Board" + i, ViewKit.Card);
            ViewKit.Height(row.Node, RowHeight);
            var name = ViewKit.Localized(row.Node, "Name", UILeaderboardsPanel.Boards[i].TitleKey, ViewKit.Body, style: FontStyle.Bold);
            ViewKit.Span(name, 20, 10, 20, 44);
            scores[i] = ViewKit.Text(row.Node, "Scores", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
            ViewKit.Span(scores[i], 20, 58, 20, 40);
        }

        var close = ViewKit.CaptionButton(card.Node, "Close", "ui-pp_close", ViewKit.Calm, ViewKit.Body);
        close.Node.RectTransform.Place(0.5f, 1, 240, 64, 0, -20);

        return host.AddComponent<UILeaderboardsPanel>(p =>
        {
            p._root = screen;
            p._closeButton = close;
            p._scoreTexts = scores;
        });
    }
}
