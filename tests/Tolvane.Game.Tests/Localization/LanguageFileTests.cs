/*
 * Parses the Localization asset once through TabTable and checks the rows from several sides:
 * structure, coverage of the keys that RequiredKeys gathers from rules, content files and sources,
 * and agreement between the languages on placeholders and tags. One test feeds
 * RequiredKeys.FromSources a small made-up source instead, so that a mistake in the scan shows
 * apart from a gap in the file. Problems are mostly collected into lists so that one failure names
 * all of them.
 */
using System.Text.RegularExpressions;

namespace Tolvane.Game.Tests.Texts;
/// <summary>The packaged language file: its shape, and a text in every language for every key the game asks for.</summary>
public partial class LanguageFileTests
{
    /// <summary>
    /// Static initialisers run in textual order, so Lines has to stay above Header and Entries,
    /// which read it.
    /// </summary>
    private static readonly List<string[]> Lines = TabTable.Parse(File.ReadAllText(RepoPaths.TextAsset("Localization")));
    private static readonly string[] Header = Lines[0];
    private static readonly List<string[]> Entries = Lines.Skip(1).ToList();

    [Fact]
    public void File_has_the_two_languages_and_one_full_line_per_key()
    {
        Assert.Equal(["en", "ru"], Header.Skip(1));
        Assert.All(Entries, e => Assert.True(e.Length == Header.Length,
            $"{e[0]}: {e.Length} fields, the header has {Header.Length}"));
        var duplicates = Entries.GroupBy(e => e[0]).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
        // The key column is checked along with the texts, so a row with an empty key fails too.
        var blank = Entries.Where(e => e.Any(string.IsNullOrWhiteSpace)).Select(e => e[0]);
        Assert.Empty(blank);
    }

    [Fact]
    public void Every_key_the_game_asks_for_has_a_text_in_each_language()
    {
        var required = RequiredKeys.All(out var unknownFamilies);
        Assert.True(unknownFamilies.Count == 0,
            "Key families in the sources with no known values (add them to RequiredKeys.Families): " +
            string.Join(", ", unknownFamilies));
        // Takes the first row of a repeated key, because ToDictionary would throw on it; the test
        // of the file's shape reports duplicates.
        var texts = Entries.GroupBy(e => e[0]).ToDictionary(g => g.Key, g => g.First());
        var missing = required
            .Where(key => !texts.TryGetValue(key, out var e) || e.Length < Header.Length ||
                          e.Skip(1).Any(string.IsNullOrWhiteSpace))
            .ToList();
        Assert.True(missing.Count == 0, "Keys without texts: " + string.Join(", ", missing));
    }

    [Fact]
    public void Translations_keep_the_same_placeholders_and_rich_text_tags_and_format_cleanly()
    {
        // Ten arguments, "#0" to "#9", let indices 0 to 9 format. A stray brace or an index of 10
        // and above makes string.Format throw, which is recorded below.
        var args = Enumerable.Range(0, 10).Select(i => (object)("#" + i)).ToArray();
        var problems = new List<string>();
        // Rows of the wrong length are left out here because the shape test already fails on them.
        foreach (var e in Entries.Where(e => e.Length == Header.Length))
        {
            var english = e[1];
            foreach (var text in e.Skip(2))
            {
                // Compared as sets, so a translation may reorder or repeat a placeholder. Tags are
                // compared in sequence, since their order decides the nesting.
                if (!Placeholders(english).SetEquals(Placeholders(text)))
                    problems.Add($"{e[0]}: placeholders differ in \"{text}\"");
                if (!Tags(english).SequenceEqual(Tags(text)))
                    problems.Add($"{e[0]}: rich-text tags differ in \"{text}\"");
            }
            foreach (var text in e.Skip(1))
            {
                if (Record.Exception(() => string.Format(text, args)) != null)
                    problems.Add($"{e[0]}: \"{text}\" is not a valid format text");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Formatted texts and the arguments their callers pass: each text shows every argument and asks for no other.
    [Theory]
    [InlineData("ui-game_was_cracked", 1)]
    [InlineData("ui-game_was_corrupted", 1)]
    [InlineData("ui-pr_condition", 1)]
    [InlineData("ui-pr_confirm", 1)]
    [InlineData("ui-click_upgrade_note", 3)]
    [InlineData("ui-autoclick_upgrade_note", 1)]
    [InlineData("ui-module_compensator_income_dialog", 5)]
    [InlineData("ad_offer_error", 1)]
    [InlineData("ui-last_edit", 1)]
    [InlineData("ui-ad_countdown", 1)]
    [InlineData("ui-lb_scores", 2)]
    [InlineData("ui-import_confirm", 2)]
    [InlineData("ui-backup_confirm", 3)]
    [InlineData("ui-backup_offer", 3)]
    [InlineData("ui-backup_row", 3)]
    [InlineData("ui-exported_file", 1)]
    public void Formatted_texts_use_exactly_their_arguments(string key, int argumentCount)
    {
        // Single also fails the case when the key is absent or appears twice.
        var entry = Entries.Single(e => e[0] == key);
        // A count of 3 gives the set "0", "1", "2". A text lacking "{1}" or containing "{3}" then
        // fails.
        var expected = Enumerable.Range(0, argumentCount).Select(i => i.ToString()).ToHashSet();
        Assert.All(entry.Skip(1), text => Assert.True(Placeholders(text).SetEquals(expected), $"{key}: \"{text}\""));
    }

    [Fact]
    public void Source_scan_expands_families_and_counted_phrases_skips_prefixes_and_reports_unknown_families()
    {
        var families = RequiredKeys.Families(["0", "1"]);
        const string source = """
            var a = Localization.Get("ui-buy");
            var b = "ui-ach_note_" + id;
            var c = $"rb_civ_h{index}";
            var d = "rb_civ_h";
            var e = string.Format("ui-mystery_{0}", 3);
            var f = "Prefabs/StatsRow";
            var g = "tier_upgrade_{0}";
            var h = $"<b>{Localization.Get("Locked")}</b>";
            var i = Localization.Get("ui-shop_" + type);
            var j = Localization.GetCounted(ticks ? "ui-per_ticks" : "ui-per_clicks", unit);
            /// <summary>Titles are "ui-example_NAME".</summary>
            """;
        // "ui-ach_note_" and "ui-shop_" are dropped for their ending, "rb_civ_h" as the start of a
        // family, and the comment line before matching. "Locked" has no key prefix and sits inside
        // an interpolated string, so only the lookup pattern finds it. The counted keys are
        // replaced by their three plural variants.
        var keys = RequiredKeys.FromSources([source], families, out var unknown);
        string[] expected = ["Locked", "rb_civ_h0", "rb_civ_h1", "tier_upgrade_0", "tier_upgrade_1", "tier_upgrade_2",
            "tier_upgrade_3", "tier_upgrade_4", "tier_upgrade_5", "tier_upgrade_6", "ui-buy",
            "ui-per_clicks_few", "ui-per_clicks_many", "ui-per_clicks_one", "ui-per_ticks_few", "ui-per_ticks_many", "ui-per_ticks_one"];
        Assert.Equal(expected, keys);
        Assert.Equal(["ui-mystery_{0}"], unknown);
    }

    private static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    private static IEnumerable<string> Tags(string text) =>
        TagPattern().Matches(text).Select(m => m.Groups[1].Value);

    /// <summary>
    /// Captures the index alone: "{0:N2}" and "{0,5}" both give "0". The lookbehind passes over the
    /// escaped "{{0}}", which prints braces.
    /// </summary>
    [GeneratedRegex(@"(?<!\{)\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Keeps the slash and drops the value, so "&lt;size=20&gt;" gives "size" and "&lt;/size&gt;"
    /// gives "/size".
    /// </summary>
    [GeneratedRegex(@"<(/?[a-z]+)(?:=[^>]*)?>")]
    private static partial Regex TagPattern();
}
