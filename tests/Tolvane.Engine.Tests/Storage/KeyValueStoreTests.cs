/*
 * Checks the JSON key-value store and the choice of data folder against real files in a temporary
 * directory made for each test and deleted after it. Stores are opened a second time on the same
 * path to see what reached the disk. Log.Sink, the folder override and the environment variable
 * are shared by the whole process, so they are set again when a test ends.
 */
namespace Tolvane.Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-kv").FullName;
    private readonly List<string> _log = [];

    public KeyValueStoreTests() => Log.Sink = _log.Add;

    public void Dispose()
    {
        Log.Sink = m => Console.Error.WriteLine(m);
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Hides System.IO.File inside this class, hence the full name in the calls below.
    /// </summary>
    private string File(string name = "prefs.json") => Path.Combine(_dir, name);

    [Fact]
    public void Values_survive_a_reopen_only_after_flush()
    {
        var store = new KeyValueStore(File());
        store.SetString("lang", "ru");
        store.SetString("note", "строка \"в кавычках\"\n");
        Assert.False(new KeyValueStore(File()).HasKey("lang"));

        store.Flush();
        // Deleted after the flush and not flushed again, so the reopened store must still have it.
        store.DeleteKey("note");
        var reopened = new KeyValueStore(File());
        Assert.Equal("ru", reopened.GetString("lang"));
        Assert.Equal("строка \"в кавычках\"\n", reopened.GetString("note"));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
        Assert.False(System.IO.File.Exists(File() + ".tmp"));
    }

    /// <summary>
    /// The last case is valid JSON with a number where a string belongs; the whole file still
    /// counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"a\": 5}")]
    public void Garbage_file_reads_as_empty_is_kept_aside_and_is_replaced_on_flush(string garbage)
    {
        System.IO.File.WriteAllText(File(), garbage);
        var store = new KeyValueStore(File());
        Assert.False(store.HasKey("a"));
        Assert.Equal(garbage, System.IO.File.ReadAllText(File() + ".unreadable"));
        Assert.Single(_log);

        store.SetString("a", "1");
        store.Flush();
        Assert.Equal("1", new KeyValueStore(File()).GetString("a"));
    }

    [Fact]
    public void Data_folder_prefers_override_then_environment()
    {
        var env = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, File("env"));
            DataFolder.Override(null);
            Assert.Equal(File("env"), DataFolder.Resolve());
            // The variable is still set here, so the override is seen to win. The flag folder does
            // not exist yet; writing creates it.
            DataFolder.Override(File("flag"));
            DataFolder.WriteAllText("save", "{}");
            Assert.Equal("{}", System.IO.File.ReadAllText(Path.Combine(_dir, "flag", "save")));
            Assert.True(DataFolder.Exists("save"));
        }
        finally
        {
            DataFolder.Override(null);
            Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, env);
        }
    }
}
