/*
 * Holds the platform's id strings as compile-time constants, so they can serve as plain values in
 * the switch of AchievementTable.Create, which attaches five of them to table positions and gives
 * its other entries after the numbered producers an empty services id.
 */
namespace Tolvane.Game.Extras;
/// <summary>The ids of this game's achievements and leaderboards on the game-services platform.</summary>
public static class GameServicesIds
{
    /// <summary>
    /// Create picks this at index 44, the entry whose own id is "ach45", since those ids count from
    /// one.
    /// </summary>
    public const string achievement_first_coin = "tolvane.achievement.first_coin";
    public const string achievement_first_gem = "tolvane.achievement.first_gem";
    public const string achievement_first_trophy = "tolvane.achievement.first_trophy";
    /// <summary>
    /// The value is shorter than the constant's name, so an id cannot be derived from its name;
    /// copy the string itself.
    /// </summary>
    public const string achievement_now_its_time_to_plant_a_tree = "tolvane.achievement.plant_a_tree";
    public const string achievement_unleash_war = "tolvane.achievement.unleash_war";
    public const string achievement_found_an_empire = "tolvane.achievement.found_an_empire";
    public const string achievement_hold_my_beer = "tolvane.achievement.hold_my_beer";
    public const string achievement_education_to_the_masses = "tolvane.achievement.education_to_the_masses";
    public const string achievement_this_thing_is_heavy_ = "tolvane.achievement.this_thing_is_heavy";
    public const string achievement_quackquack = "tolvane.achievement.quackquack";
    public const string achievement_the_investment_is_working = "tolvane.achievement.investment_is_working";
    public const string achievement_a_new_beginning = "tolvane.achievement.a_new_beginning";
    public const string achievement_by_dawn_and_into_the_ashes_and_back_again_ = "tolvane.achievement.into_the_ashes";
    public const string achievement_i_see_nothing_but_gold = "tolvane.achievement.nothing_but_gold";
    public const string achievement_first_castle = "tolvane.achievement.first_castle";
    public const string achievement_first_zone = "tolvane.achievement.first_zone";
    /// <summary>
    /// Goes to index 65, "ach66", the last of the fixed entries: 35 numbered producers plus 31
    /// icons end there, and later producers follow.
    /// </summary>
    public const string achievement_last_zone = "tolvane.achievement.last_zone";

    public const string leaderboard_trophy_collector = "tolvane.leaderboard.trophy_collector";
    public const string leaderboard_prestige_leader = "tolvane.leaderboard.prestige_leader";
    public const string leaderboard_completed_prestige_with_the_least_number_of_purchased_producers = "tolvane.leaderboard.least_producers";
    public const string leaderboard_richest_kingdom_length_of_gold_amount = "tolvane.leaderboard.richest_kingdom";
}
