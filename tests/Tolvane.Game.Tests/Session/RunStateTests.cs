using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// A run's state lives in the run object: no static field of the game holds anything a run changes, so
/// starting a new run forgets all of it, and a restore's new run keeps only the program's parts.
/// </summary>
public class RunStateTests
{
    /// <summary>The types whose static fields may hold objects, each with why that is no run state.</summary>
    private static readonly Dictionary<string, string> Content = new()
    {
        ["Tolvane.Game.Session.GameRun"] = "the run object: its one static field is the current run",
        ["Tolvane.Game.Session.RunParts"] = "the run object's part table: its static field numbers the part types of the process",
        ["Tolvane.Game.Economy.BaseValues"] = "the content tables, read from the data files once and only copied from",
        ["Tolvane.Game.Economy.DataFile"] = "the data files' reader: it remembers where the record being read came from, for its errors",
        ["Tolvane.Game.Session.SaveContract"] = "the saved members of each saved type, derived from the types once",
        ["Tolvane.Game.Session.SaveCodec"] = "the codec of each saved type, derived from the types once",
        ["Tolvane.Game.Beyond.Progress.ProgressLogJson"] = "generated JSON metadata of the progress file",
        ["Tolvane.Game.Beyond.Runs.RunHistoryJson"] = "generated JSON metadata of the run history",
    };

    // Collections that grow and change; a read-only field holding one still holds changing state. Arrays
    // pass: the game's static arrays are fixed tables (names, thresholds, orders) that nothing writes into.
    private static readonly Type[] Growing =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(SortedSet<>), typeof(ConcurrentDictionary<,>), typeof(ConcurrentQueue<>),
        typeof(ConcurrentBag<>), typeof(ConditionalWeakTable<,>), typeof(StringBuilder),
    ];

    [Fact]
    public void No_static_field_outside_the_run_object_and_content_holds_run_state()
    {
        var game = typeof(Game).Assembly;
        Assert.All(Content.Keys, name => Assert.NotNull(game.GetType(name)));
        var offenders = new List<string>();
        foreach (var type in game.GetTypes())
        {
            // Lambda and method-group caches of the compiler, and its constant data.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')) continue;
            if (OwnerOrSelf(type).Any(t => Content.ContainsKey(t.FullName!))) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                if (!field.IsInitOnly || Changes(field.FieldType, game)) offenders.Add($"{type.FullName}.{field.Name}");
            }
        }
        Assert.True(offenders.Count == 0, "static run state: " + string.Join(", ", offenders));
    }

    [Fact]
    public void The_test_sees_a_changing_static_field()
    {
        Assert.True(Changes(typeof(Dictionary<string, int>), typeof(Game).Assembly));
        Assert.True(Changes(typeof(Game), typeof(Game).Assembly));
        Assert.False(Changes(typeof(string[]), typeof(Game).Assembly));
        Assert.False(Changes(typeof(IReadOnlyDictionary<string, int>), typeof(Game).Assembly));
    }

    [Fact]
    public void A_new_start_forgets_the_game_the_bus_the_preferences_the_texts_and_the_program()
    {
        using var fx = new EconomyFixture();
        var before = fx.Game;
        fx.Game.AddGold(1234);
        PlayerPrefManager.BuyAmountMultiplier.Value = 10;
        Localization.SetLanguage("ru");
        Offer.anyPending = true;
        var device = DeviceIdentifier.Value;
        var subscribers = MessageBus.SubscriberCount(MessageType.ProducerAdded);
        Assert.True(subscribers > 0);

        File.Delete(DataFolder.GetPath(DeviceIdentifier.FileName));
        KeyValueStore.FlushShared();
        GameRun.Start();

        Assert.False(GameRun.Current.HasGame);
        Assert.Equal(0, MessageBus.SubscriberCount(MessageType.ProducerAdded));
        Assert.False(Offer.anyPending);
        // The preferences and the language are read again from the store, where the old run left them.
        Assert.Equal(10, PlayerPrefManager.BuyAmountMultiplier.Value);
        Assert.Equal("ru", Localization.CurrentCode);
        Assert.NotEqual(device, DeviceIdentifier.Value);
        Assert.NotSame(before, fx.Game);
        Assert.Equal(0, fx.Game.Gold);
        Assert.Equal(subscribers, MessageBus.SubscriberCount(MessageType.ProducerAdded));
    }

    [Fact]
    public void A_restart_for_another_save_keeps_only_the_program_parts()
    {
        using var fx = new EconomyFixture();
        var before = fx.Game;
        var device = DeviceIdentifier.Value;
        var service = AnalyticsWrapper.Service;
        Offer.anyPending = true;

        File.Delete(DataFolder.GetPath(DeviceIdentifier.FileName));
        GameRun.Restart();

        Assert.False(GameRun.Current.HasGame);
        Assert.False(Offer.anyPending);
        Assert.Same(service, AnalyticsWrapper.Service);
        Assert.Equal(device, DeviceIdentifier.Value);
        Assert.NotSame(before, fx.Game);
    }

    private static IEnumerable<Type> OwnerOrSelf(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType) yield return t;
    }

    // A growing collection, or a class of the game with a field that can be set.
    private static bool Changes(Type type, Assembly game)
    {
        if (type.IsGenericType && Growing.Contains(type.GetGenericTypeDefinition()) || Growing.Contains(type)) return true;
        if (!type.IsClass || type.Assembly != game) return false;
        for (var t = type; t != null && t.Assembly == game; t = t.BaseType)
        {
            if (t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsInitOnly))
                return true;
        }
        return false;
    }
}
