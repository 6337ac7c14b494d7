using Tolvane.Engine;

namespace Tolvane.Baker.Tests;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>Every sprite name and sheet position the screens ask for resolves in the baked art of the real recipe.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class SpriteCoverageTests(BakedArtFixture art)
{
    /// <summary>Producer icons by producer index, as the producer table names them; they also serve the producers' achievements.</summary>
    private static string[] ProducerIcons => BaseValues.ProducerIcons;

    /// <summary>Achievement icons beyond the producers' (upgrades, gold, material, gems, resets) and the module icons.</summary>
    private static readonly string[] OtherIcons =
    [
        "icons_214", "icons_215", "icons_216", "icons_301",
        "icons_160", "icons_161", "icons_162", "icons_201", "icons_202", "icons_271", "icons_46", "icons_47", "icons_48", "icons_203",
        "icons_150", "icons_81", "icons_80", "icons_38", "icons_37",
        "icons_173", "icons_66", "icons_8", "icons_94",
        "icons_293", "icons_89", "icons_88",
    ];

    [Fact]
    public void Icon_names_resolve_once_across_the_icon_folders_and_the_gnome()
    {
        art.LoadIntoRegistry();
        var all = Resources.LoadSprites("Vyx/Icons").Concat(Resources.LoadSprites("Buildings")).ToList();
        all.Add(Resources.LoadSprite("Vyx/gnome") ?? throw new Xunit.Sdk.XunitException("Vyx/gnome is missing"));

        var duplicates = all.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
        var names = all.Select(s => s.Name).ToHashSet();
        var missing = ProducerIcons.Concat(OtherIcons).Where(n => !names.Contains(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Named_sheets_hold_their_names_in_order()
    {
        art.LoadIntoRegistry();
        Assert.Equal(["Wood", "Stone", "Crops", "Food"], Resources.LoadSprites("Vyx/Reborn/warehouse_items").Select(s => s.Name));
        Assert.Equal(["Wood", "Stone", "Crops", "Food", "Gold", "Worker", "111", "ArmyPower", "Zone", "112", "Material"],
            Resources.LoadSprites(ArtLibrary.InlineFolder).Select(s => s.Name));
    }

    /// <summary>
    /// The highest position each sheet is read at, from the content files' record counts:
    /// houses six lamps each and a pair of peasants each (odd positions up to 15 for the builder);
    /// lumberjack 3 per source, kitchen 4, miner rows of 7 (five rows), farm 5 frames and 2 gains;
    /// eight castles of four levels, seven buildings per castle, units at 16 x building + 2 x castle + 1.
    /// </summary>
    [Fact]
    public void Sheets_reach_every_position_the_content_reads()
    {
        art.LoadIntoRegistry();
        var houses = Records("PeasantHouses");
        var trees = Records("SpLumberjack");
        var food = Records("SpCooking");
        var mines = Records("SpMining");
        var crops = Records("SpFarming");
        Assert.True(mines <= 7, "the miner sheet has rows of seven sources");

        var needed = new (string Sheet, int Count)[]
        {
            ("Vyx/Reborn/house_icons", houses),
            ("Vyx/Reborn/houses", 6 * houses),
            ("Vyx/Reborn/peasants", Math.Max(2 * houses, 16)),
            ("Vyx/Reborn/Trees", 3 * trees),
            ("Vyx/Reborn/food", 4 * food),
            ("Vyx/Reborn/ores", 35),
            ("Vyx/Reborn/crops", 5 * crops),
            ("Vyx/Reborn/crops_gain", 2 * crops),
            ("Vyx/Reborn/civ_castles", 4 * 8),
            ("Vyx/Reborn/civ_buildings", 7 * 8),
            ("Vyx/Reborn/units", 16 * 6 + 2 * 7 + 1 + 1),
        };
        var short_ = needed.Where(n => Resources.LoadSprites(n.Sheet).Count < n.Count)
            .Select(n => $"{n.Sheet}: {Resources.LoadSprites(n.Sheet).Count} < {n.Count}").ToList();
        Assert.Empty(short_);
    }

    [Fact]
    public void Screen_pictures_exist()
    {
        art.LoadIntoRegistry();
        // The tabs' and sub-tabs' icons are those their declarations name.
        string[] names = ["click_button", "pickaxe", "coin", "gold", "material", "gems", "trophies", "stars",
            "peasants", "deco_caravan", "deco_ship", "deco_farmer", "deco_hunter",
            .. ScreenRegistry.Tabs.Select(t => t.Icon), .. ScreenRegistry.RebornTabs.Select(t => t.Icon)];
        var missing = names.Where(n => Resources.LoadSprite("UI/" + n) is null).ToList();
        Assert.Empty(missing);
        Assert.NotNull(ArtLibrary.White);
    }

    private static int Records(string file) =>
        File.ReadAllText(Path.Combine(RepoPaths.TextAssets, file))
            .Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Length;
}
