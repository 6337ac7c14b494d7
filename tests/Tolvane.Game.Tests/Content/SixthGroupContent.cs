namespace Tolvane.Game.Tests.Content;

/// <summary>
/// A copy of the packaged content with a sixth producer group: seven producer lines, their names and
/// achievement notes in both languages, and the gem price of the step that unlocks it. Nothing else.
/// </summary>
internal static class SixthGroupContent
{
    public const double UnlockPrice = 2e9;

    public static readonly string[] Titles =
        ["ch1_fishing_pier", "ch1_net_loft", "ch1_smokehouse", "ch1_cannery", "ch1_whaling_post", "ch1_fish_market", "ch1_sea_lord"];

    private const string Producers = """
        5	0	ch1_fishing_pier	Gold	1	1	1,15	1E+10	40	25	2	0	b2x2_35
        5	1	ch1_net_loft	Gold	1	1	1,15	1E+11	300	25	2	0	b2x2_28
        5	2	ch1_smokehouse	Material	1	1	1,16	2E+12	10	25	2	0	b2x2_18
        5	3	ch1_cannery	Gold	1	1	1,17	3E+13	20000	25	2	500	b2x2_31
        5	4	ch1_whaling_post	Gold	1	1	1,18	5E+14	100000	200	1	6000	icons_37
        5	5	ch1_fish_market	Producer	1	60	1,5	7E+15	1	200	1	100000	b2x2_62
        5	6	ch1_sea_lord	Producer	1	450	2	2E+17	1	100	1	2000000	gnome

        """;

    private static readonly string[] Names =
        ["Fishing pier|Рыбацкий причал", "Net loft|Сетевой склад", "Smokehouse|Коптильня", "Cannery|Консервный двор",
            "Whaling post|Китобойный пост", "Fish market|Рыбный рынок", "Sea lord|Морской владыка"];

    /// <summary>Writes the copy of <paramref name="packaged"/> into <paramref name="folder"/>; returns the folder.</summary>
    public static string Write(string packaged, string folder)
    {
        foreach (var file in Directory.GetFiles(packaged, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(packaged, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var data = Path.Combine(folder, "TextAssets");
        File.AppendAllText(Path.Combine(data, "Ch1Producers"), Producers.Replace("\r\n", "\n"));
        File.AppendAllText(Path.Combine(data, "GroupUnlocks"), "5\t2E+09\n");
        var texts = Titles.Select((title, i) => Names[i].Split('|') is [var en, var ru]
            ? $"{title}\t{en}\t{ru}\nui-ach_note_ach_{title}\tOwn your first {en.ToLowerInvariant()}\tПолучите производителя «{ru}»\n"
            : "");
        File.AppendAllText(Path.Combine(data, "Localization"), string.Concat(texts));
        return folder;
    }
}
