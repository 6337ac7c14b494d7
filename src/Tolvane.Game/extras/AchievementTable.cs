namespace Tolvane.Game.Extras;
/// <summary>The 66 achievements in their fixed order; an achievement's position is its index.</summary>
public static class AchievementTable
{
    // Icons of the 35 producer achievements (index = tier + 7 × group), then the upgrades and totals.
    private static readonly string[] Icons =
    [
        "b2x2_35", "b2x2_28", "b2x2_18", "b2x2_31", "icons_37", "b2x2_62", "gnome",
        "b2x2_41", "b2x2_9", "b2x2_46", "b2x2_72", "icons_243", "icons_260", "icons_281",
        "b2x2_38", "b2x2_48", "b2x2_24", "b2x2_21", "icons_178", "icons_189", "icons_239",
        "icons_58", "b2x2_10", "b2x2_11", "b2x2_15", "b2x2_91", "b2x2_97", "icons_36",
        "b2x2_44", "b2x2_68", "b2x2_47", "b2x2_95", "icons_179", "icons_98", "icons_249",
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

    public static Achievement[] Create()
    {
        var result = new Achievement[Icons.Length];
        for (var i = 0; i < Icons.Length; i++)
        {
            var servicesId = i switch
            {
                FirstCoinIndex => GameServicesIds.achievement_first_coin,
                FirstGemIndex => GameServicesIds.achievement_first_gem,
                FirstCastleIndex => GameServicesIds.achievement_first_castle,
                FirstZoneIndex => GameServicesIds.achievement_first_zone,
                LastZoneIndex => GameServicesIds.achievement_last_zone,
                _ => "",
            };
            result[i] = new Achievement("ach" + (i + 1), Icons[i], servicesId);
        }
        return result;
    }
}
