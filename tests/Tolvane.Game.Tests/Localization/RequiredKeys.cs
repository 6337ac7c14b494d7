using System.Text.RegularExpressions;

namespace Tolvane.Game.Tests.Texts;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// Gathers the localization keys that the game asks for: the names its rules fix, the keys of the
/// content files, and the key-like string literals of the game's sources with formatted families expanded.
/// </summary>
internal static partial class RequiredKeys
{
    public static readonly string[] WarehouseItems = ["Wood", "Stone", "Crops", "Food"];

    public static readonly string[] SkillSourceFiles = ["SpLumberjack", "SpCooking", "SpMining", "SpFarming"];

    /// <summary>Keys named outright by the game's rules.</summary>
    public static readonly string[] Named =
    [
        "ui-err_no_gems", "ui-err_no_reqs", "ui-err_no_res", "ui-err_no_stars", "ui-err_not_ready",
        "ui-buy", "ui-income", "ui-product_speed", "Locked", "gold", "owned", "label_sec",
        "ui-click_upgrade_note", "ui-autoclick_upgrade_note", "click_upgrade", "auto_click_upgrade",
        "ui-pr_condition", "ui-pr_confirm",
        "ui-game_was_cracked", "ui-game_was_corrupted", "reborn_update_note", "reborn_update_header",
        "ui-review_dialog", "ui-game_saved", "ui-quit_dialog_confirm",
        "module_anvil", "module_anvil_note", "module_repeater", "module_repeater_note",
        "module_compensator", "module_compensator_note", "ui-module_warning",
        "ui-module_compensator_income_dialog", "ui-offline_d", "ui-offline_h", "ui-offline_m", "ui-offline_s",
        "ad_offer_err_pending", "ad_offer_not_ready", "ad_offer_network", "ad_offer_error",
        "ui-offer_ad_prompt", "ui-offer_ad_reward",
        "ui-credits_support", "ui-credits_developer", "ui-credits_assets", "ui-credits_decorative_font",
        "ui-privacy_policy", "ui-last_edit",
    ];

    /// <summary>Formatted key families and the values their placeholder takes.</summary>
    public static Dictionary<string, IReadOnlyList<string>> Families(IReadOnlyList<string> houseIndices) => new()
    {
        ["tier_upgrade_{0}"] = Enumerable.Range(0, 7).Select(t => t.ToString()).ToList(),
        ["ui-ach_note_{0}"] = Enumerable.Range(1, 66).Select(i => "ach" + i).ToList(),
        ["rb_wh_{0}"] = WarehouseItems,
        ["stats_{0}_collected"] = WarehouseItems,
        ["stats_{0}_converted"] = WarehouseItems,
        ["rb_civ_h{0}"] = houseIndices,
        // Keys that screens build by joining a prefix and a name from the game's own tables.
        ["rb_tab_{0}"] = [.. ScreenRegistry.RebornTabs.Select(t => t.Id)],
        ["ui-tab_{0}"] = [.. ScreenRegistry.Tabs.Select(t => t.Id)],
        ["ui-shop_{0}"] = Enum.GetNames<PrestigeShopProductType>(),
        ["ui-shop_{0}_note"] = Enum.GetNames<PrestigeShopProductType>(),
        ["ad_offer_{0}"] = OfferKeys,
        ["ad_offer_{0}_header"] = OfferKeys,
    };

    /// <summary>The offers' key names: their reward types in lower case.</summary>
    private static readonly string[] OfferKeys =
        Enum.GetNames<OfferRewardType>().Select(n => n.ToLowerInvariant()).ToArray();

    /// <summary>Everything the game asks for, given the content files as they stand.</summary>
    public static SortedSet<string> All(out List<string> unknownFamilies)
    {
        var houses = TabTable.ReadAsset("PeasantHouses").Select(r => r[0]).ToList();
        var families = Families(houses);
        var keys = new SortedSet<string>(Named, StringComparer.Ordinal);
        foreach (var (family, values) in families)
            keys.UnionWith(Expand(family, values));
        keys.UnionWith(FromContentFiles());
        var sources = Directory.EnumerateFiles(RepoPaths.GameSources, "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText).ToList();
        keys.UnionWith(FromSources(sources, families, out unknownFamilies));
        return keys;
    }

    /// <summary>Producer titles and skill source keys (the houses come in through their family).</summary>
    public static IEnumerable<string> FromContentFiles()
    {
        foreach (var row in TabTable.ReadAsset("Ch1Producers"))
            yield return row[2];
        foreach (var file in SkillSourceFiles)
            foreach (var row in TabTable.ReadAsset(file))
                yield return row[0];
    }

    /// <summary>
    /// Key-like string literals of the given sources. A placeholder ({0}, {index}) marks a family, expanded
    /// over its known values; a family with no known values is reported. Literals that only start a key
    /// (ending in "_" or "-", or a prefix of a family) and whole-line comments are passed over; the key of
    /// a counted lookup stands for its plural variants.
    /// </summary>
    public static SortedSet<string> FromSources(IReadOnlyList<string> sources,
        IReadOnlyDictionary<string, IReadOnlyList<string>> families, out List<string> unknownFamilies)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var unknown = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            foreach (Match m in StringLiteral().Matches(CommentLine().Replace(source, "")))
            {
                var literal = m.Groups[1].Value;
                if (!KeyLike().IsMatch(literal) || literal.EndsWith('_') || literal.EndsWith('-'))
                    continue;
                var template = Placeholder().Replace(literal, "{0}");
                if (!template.Contains("{0}"))
                {
                    if (!families.Keys.Any(f => f.StartsWith(literal, StringComparison.Ordinal)))
                        keys.Add(literal);
                }
                else if (families.TryGetValue(template, out var values))
                    keys.UnionWith(Expand(template, values));
                else
                    unknown.Add(template);
            }
        }
        // Whole keys handed straight to a lookup, including those inside interpolated strings and those without a prefix.
        foreach (var source in sources)
            foreach (Match m in LookupCall().Matches(CommentLine().Replace(source, "")))
                if (!m.Groups[1].Value.Contains('{'))
                    keys.Add(m.Groups[1].Value);
        // A counted phrase is looked up by its plural variants; the base key itself has no text.
        foreach (var source in sources)
            foreach (Match call in CountedCall().Matches(CommentLine().Replace(source, "")))
                foreach (Match m in StringLiteral().Matches(call.Groups[1].Value))
                {
                    keys.Remove(m.Groups[1].Value);
                    keys.UnionWith(PluralForms.Select(form => m.Groups[1].Value + "_" + form));
                }
        unknownFamilies = unknown.ToList();
        return keys;
    }

    /// <summary>The plural variants a counted phrase has: the most any language of the file takes.</summary>
    public static readonly string[] PluralForms = ["one", "few", "many"];

    private static IEnumerable<string> Expand(string family, IEnumerable<string> values) =>
        values.Select(v => family.Replace("{0}", v));

    [GeneratedRegex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"")]
    private static partial Regex StringLiteral();

    [GeneratedRegex(@"^(ui-|rb_|ad_offer_|module_|tier_upgrade_|stats_|reborn_)[A-Za-z0-9_\-{}]*$")]
    private static partial Regex KeyLike();

    [GeneratedRegex(@"\b(?:Localization\.Get|Localization\.GetFormat|ShowDialogL|SetKey|LocalizedTextArgument\.Key|PlayClickError)\(\s*""([^""\\]+)""\s*[,)]")]
    private static partial Regex LookupCall();

    // The key argument of a counted lookup, up to the comma before the count.
    [GeneratedRegex(@"\bLocalization\.GetCounted\(([^,;]*),")]
    private static partial Regex CountedCall();

    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();
}
