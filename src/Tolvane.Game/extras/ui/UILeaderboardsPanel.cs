using System.Globalization;

namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The leaderboards screen of the local game services: one row per leaderboard with its best and
/// latest score. It opens when the game asks for the leaderboards; <see cref="_root"/> is the screen.
/// </summary>
public sealed class UILeaderboardsPanel : Component
{
    /// <summary>The leaderboards in the order shown, with the localization key of each title.</summary>
    public static readonly (string Id, string TitleKey)[] Boards =
    [
        (GameServicesIds.leaderboard_trophy_collector, "ui-lb_trophy_collector"),
        (GameServicesIds.leaderboard_prestige_leader, "ui-lb_prestige_leader"),
        (GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers, "ui-lb_least_producers"),
        (GameServicesIds.leaderboard_richest_kingdom_length_of_gold_amount, "ui-lb_richest_kingdom"),
    ];

    public Node? _root;
    public Button? _closeButton;

    /// <summary>The score line of each leaderboard, in the order of <see cref="Boards"/>.</summary>
    public Text[] _scoreTexts = [];

    public bool Showing => _root is { ActiveSelf: true };

    protected override void Awake()
    {
        _closeButton?.OnClick.AddListener(Hide);
        _root?.SetActive(false);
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
        _root?.SetActive(true);
    }

    public void Hide() => _root?.SetActive(false);

    private static string Score(long score) => score.ToString("N0", CultureInfo.InvariantCulture);
}
