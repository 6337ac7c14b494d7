using System.Globalization;

namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The leaderboards screen of the local game services: one row per leaderboard with its best and
/// latest score. It opens when the game asks for the leaderboards; <see cref="_root"/> is the screen.
/// </summary>
public sealed class UILeaderboardsPanel : Component, IModalPanel
{
    /// <summary>The leaderboards in the order shown, with the localization key of each title.</summary>
    public static readonly (string Id, string TitleKey)[] Boards =
    [
        (GameServicesIds.leaderboard_trophy_collector, "ui-lb_trophy_collector"),
        (GameServicesIds.leaderboard_prestige_leader, "ui-lb_prestige_leader"),
        (GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers, "ui-lb_least_producers"),
        (GameServicesIds.leaderboard_richest_kingdom_length_of_gold_amount, "ui-lb_richest_kingdom"),
    ];

    private const float RowHeight = 112;

    private Node _root = null!;
    private Button _closeButton = null!;

    /// <summary>The score line of each leaderboard, in the order of <see cref="Boards"/>.</summary>
    private Text[] _scoreTexts = [];

    /// <summary>The screen over the whole of <paramref name="parent"/>, hidden until the leaderboards are asked for.</summary>
    public static UILeaderboardsPanel Create(Node parent) =>
        FullScreen.Host(parent, "LeaderboardsPanel").AddComponent<UILeaderboardsPanel>(p => p.Build());

    /// <summary>A cover, a card with the title, one row per leaderboard and a close button.</summary>
    private void Build()
    {
        var screen = _root = FullScreen.Screen(Node, new Color(0.05f, 0.04f, 0.1f, 0.9f));

        var card = ViewKit.Panel(screen, "Card", ViewKit.CardDark, 28);
        card.Node.RectTransform.Place(0.5f, 0.5f, 540, 180 + Boards.Length * (RowHeight + 12));
        var title = ViewKit.Localized(card.Node, "Title", "ui-set_leaderboards", ViewKit.Title + 4, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 64, 20, 24, 24);

        var list = new Node("List", card.Node);
        list.RectTransform.Stretch(20, 96, 20, 96);
        ViewKit.Column(list, 12);
        _scoreTexts = new Text[Boards.Length];
        for (var i = 0; i < _scoreTexts.Length; i++)
        {
            var row = ViewKit.Panel(list, "Board" + i, ViewKit.Card);
            ViewKit.Height(row.Node, RowHeight);
            var name = ViewKit.Localized(row.Node, "Name", Boards[i].TitleKey, ViewKit.Body, style: FontStyle.Bold);
            ViewKit.Span(name, 20, 10, 20, 44);
            _scoreTexts[i] = ViewKit.Text(row.Node, "Scores", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
            ViewKit.Span(_scoreTexts[i], 20, 58, 20, 40);
        }

        _closeButton = ViewKit.CaptionButton(card.Node, "Close", "ui-pp_close", ViewKit.Calm, ViewKit.Body);
        _closeButton.Node.RectTransform.Place(0.5f, 1, 240, 64, 0, -20);
    }

    public bool Showing => _root is { ActiveSelf: true };

    public Node? ModalRoot => _root;

    protected override void Awake()
    {
        _closeButton.OnClick.AddListener(Hide);
        _root.SetActive(false);
        SocialPlatform.LeaderboardsRequested += Show;
    }

    protected override void OnDestroy() => SocialPlatform.LeaderboardsRequested -= Show;

    public void Show()
    {
        var boards = SocialPlatform.Active?.Leaderboards;
        for (var i = 0; i < _scoreTexts.Length && i < Boards.Length; i++)
        {
            _scoreTexts[i].Content = boards != null && boards.TryGetValue(Boards[i].Id, out var entry)
                ? Localization.GetFormat("ui-lb_scores", Score(entry.Best), Score(entry.Last))
                : Localization.Get("ui-lb_none");
        }
        _root.SetActive(true);
    }

    public void Hide() => _root.SetActive(false);

    public bool Dismiss()
    {
        Hide();
        return true;
    }

    private static string Score(long score) => score.ToString("N0", CultureInfo.InvariantCulture);
}
