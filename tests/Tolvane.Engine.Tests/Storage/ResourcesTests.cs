/*
 * Checks the static registries for text, sprites and node templates, and what quitting does to the
 * shared store. Resources, the folder override and KeyValueStore.Shared outlive a test, so Dispose
 * resets all three. A template is a builder registered under a path, which Instantiate runs for a
 * new tree; Template<T> does the same and returns the component of its type.
 */
namespace Tolvane.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-res").FullName;

    public ResourcesTests() => Resources.Reset();

    public void Dispose()
    {
        Resources.Reset();
        DataFolder.Override(null);
        KeyValueStore.ResetShared();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void Text_resources_are_read_by_path_without_extension_and_missing_ones_are_null()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "TextAssets"));
        File.WriteAllText(Path.Combine(_dir, "TextAssets", "Ch1Producers"), "a\tb\n");
        Resources.Root = _dir;
        Assert.Equal("a\tb\n", Resources.LoadText("TextAssets/Ch1Producers"));
        Assert.Null(Resources.LoadText("TextAssets/Nothing"));
    }

    [Fact]
    public void Sprites_list_in_registered_order_and_templates_build_fresh_trees()
    {
        var texture = new Texture(1, "atlas.png", 64, 64);
        Sprite S(string name) => new(name, texture, new Rect(0, 0, 8, 8));
        Resources.RegisterSprite("Vyx/Icons", S("b"));
        Resources.RegisterSprite("Vyx/Icons", S("c"));
        // Position 0 puts it ahead of b and c, which gives a, b, c; without a position a sprite
        // goes to the end.
        Resources.RegisterSprite("Vyx/Icons", S("a"), position: 0);
        Resources.RegisterSprite("Vyx", S("gnome"));
        Assert.Equal(["a", "b", "c"], Resources.LoadSprites("Vyx/Icons").Select(s => s.Name));
        // A folder lists its own sprites and not those below it, so Vyx gives gnome without the
        // three icons.
        Assert.Equal(["gnome"], Resources.LoadSprites("Vyx").Select(s => s.Name));
        Assert.Equal("gnome", Resources.LoadSprite("Vyx/gnome")?.Name);
        Assert.Null(Resources.LoadSprite("Vyx/Icons/zzz"));
        Assert.Empty(Resources.LoadSprites("Nowhere"));

        Resources.RegisterTemplate("Prefabs/UI/_", () => new Node("Spacer"));
        var parent = new Node("P");
        var first = Resources.Instantiate("Prefabs/UI/_", parent);
        var second = Resources.Instantiate("Prefabs/UI/_", parent);
        Assert.NotSame(first, second);
        Assert.Equal(2, parent.Children.Count);
        Assert.Null(Resources.Instantiate("Prefabs/Missing"));
    }

    [Fact]
    public void A_typed_template_registers_its_builder_on_first_use_and_yields_to_a_stand_in()
    {
        var built = 0;
        var template = new Template<Recorder>("Prefabs/Row", () => { built++; return new Node("Row").AddComponent<Recorder>(); });
        var parent = new Node("P");
        var row = template.Create(parent);
        Assert.NotNull(row);
        Assert.Same(parent, row.Node.Parent);
        Assert.True(Resources.HasTemplate("Prefabs/Row"));
        Assert.NotSame(row, template.Create(parent));
        Assert.Equal(2, built);

        // A builder registered under the path first is the one used; a tree without the type gives none.
        Resources.Reset();
        Resources.RegisterTemplate("Prefabs/Row", () => new Node("StandIn"));
        // The path already has a builder, so the template's own is not run and built stays 2. The
        // result is null for want of a Recorder, yet the StandIn node was still added: null does
        // not mean the parent is unchanged.
        Assert.Null(template.Create(parent));
        Assert.Equal(2, built);
        Assert.Equal("StandIn", parent.Children[^1].Name);
    }

    [Fact]
    public void Quitting_flushes_the_shared_store_and_raises_the_quit_event_once()
    {
        DataFolder.Override(_dir);
        // Drops a store opened earlier, so that Shared opens in the folder just set.
        KeyValueStore.ResetShared();
        var host = new HeadlessHost();
        var quits = 0;
        Application.Quitting += () => quits++;
        KeyValueStore.Shared.SetString("lang", "ru");
        host.Quit();
        // The second call must not raise the event again. No Flush is called here; the value
        // reaches the file through Quit.
        host.Quit();
        Assert.Equal(1, quits);
        Assert.True(Application.IsQuitting);
        Assert.Equal("ru", new KeyValueStore(Path.Combine(_dir, KeyValueStore.DefaultFileName)).GetString("lang"));
        Assert.Empty(host.Root.Children);
    }
}
