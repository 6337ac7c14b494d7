namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;

/// <summary>
/// The achievements in their fixed order; an achievement's position is its index. The first 35 belong
/// to the first producers and take their icons from the producer table, then come the upgrades and the
/// totals; a producer beyond the first 35 adds one at the end, "ach_" and its title.
/// </summary>
public static class AchievementTable
{
    /// <summary>Producers whose achievements are "ach1" to "ach35" (index = tier + 7 × group), before the upgrades'.</summary>
    public const int NumberedProducers = 35;

    // Icons of the achievements after the numbered producers': the upgrades and totals.
    private static readonly string[] Icons =
    [
        "icons_214", "icons_214", "icons_214", "icons_215", "icons_215", "icons_216", "icons_216",
        "icons_301", "icons_301",
        "icons_160", "icons_161", "icons_162", "icons_201", "icons_202",
        "icons_271", "icons_46", "icons_47", "icons_48", "icons_203",
        "icons_150", "icons_81", "icons_80", "icons_38", "icons_37",
        "icons_173",
        "icons_66", "icons_8", "icons_94",
        "army_castle", "army_zone", "army_empire",
    ];

    private const int FirstCoinIndex = 44;
    private const int FirstGemIndex = 59;
    public const int FirstCastleIndex = 63;
    public const int FirstZoneIndex = 64;
    public const int LastZoneIndex = 65;

    /// <summary>The position of the achievement of the producer at <paramref name="producerIndex"/>.</summary>
    public static int ProducerAchievementIndex(int producerIndex) =>
        producerIndex < NumberedProducers ? producerIndex : Icons.Length + producerIndex;

    public static Achievement[] Create()
    {
        var producers = BaseValues.Producers;
        var result = new Achievement[producers.Length + Icons.Length];
        for (var i = 0; i < producers.Length; i++)
        {
            var id = i < NumberedProducers ? "ach" + (i + 1) : "ach_" + producers[i].Title;
            result[ProducerAchievementIndex(i)] = new Achievement(id, BaseValues.ProducerIcons[i], "");
        }
        for (var i = 0; i < Icons.Length; i++)
        {
            var index = NumberedProducers + i;
            var servicesId = index switch
            {
                FirstCoinIndex => GameServicesIds.achievement_first_coin,
                FirstGemIndex => GameServicesIds.achievement_first_gem,
                FirstCastleIndex => GameServicesIds.achievement_first_castle,
                FirstZoneIndex => GameServicesIds.achievement_first_zone,
                LastZoneIndex => GameServicesIds.achievement_last_zone,
                _ => "",
            };
            result[index] = new Achievement("ach" + (index + 1), Icons[i], servicesId);
        }
        return result;
    }
}
