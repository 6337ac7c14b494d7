using System.Numerics;
using Xunit.Abstractions;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// Thousands of random taps on whatever can be tapped on the real main screen (through the headless
/// host's pointer path), random points, drags and scrolls, language switches, focus changes, time jumps,
/// windfalls and prestige resets. Nothing may throw or log an error, no currency may become NaN or
/// negative, and a save round trip keeps every saved field.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose()
    {
        Scene.ExceptionHandler = null;
        _sandbox.Dispose();
    }

    [Fact]
    public void Random_play_on_the_main_screen_breaks_nothing()
    {
        int seed = LongMode.Seed(1234);
        int actions = LongMode.Pick(4000, 60_000);
        var random = new Random(seed);
        var host = _sandbox.Host;
        MainSceneBuilder.Build();
        host.Step();
        // The session loop silences the log when it starts; the monkey wants to hear every error.
        Log.Enabled = true;
        // Frame code that throws is reported and the frame goes on, as in the program; any report fails the run.
        var thrown = new List<Exception>();
        Scene.ExceptionHandler = thrown.Add;
        var trail = new Queue<string>();
        int taps = 0, reached = 0;
        for (int i = 0; i < actions; i++)
        {
            string action = "";
            string before = "";
            try
            {
                before = Describe(Game.Instance);
                action = Act(random, host, ref taps, ref reached);
                trail.Enqueue(action);
                if (trail.Count > 12) trail.Dequeue();
                host.Step(random.Next(1, 20));
                if (thrown.Count > 0) throw new AggregateException("frame code threw", thrown);
                CheckCurrencies(Game.Instance);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed} (TOLVANE_SEED={seed}), action {i}: {action}\nlast actions: {string.Join(" | ", trail)}\n" +
                    $"state before: {before}\n{e}");
            }
        }
        output.WriteLine($"monkey: {actions} actions, {taps} widget taps of which {reached} reached a handler, seed {seed}");

        Assert.DoesNotContain(_sandbox.Logged, m => m.StartsWith("error:", StringComparison.Ordinal));
        Assert.True(reached > taps * 9 / 10, $"only {reached} of {taps} taps reached a widget");
        var game = Game.Instance;
        string saved = SaveSerializer.Serialize(game);
        using var loaded = GameData.FromFileText(GameData.ToFileText(game, Application.Version));
        Assert.NotNull(loaded);
        Assert.Equal(saved, SaveSerializer.Serialize(loaded));
    }

    private static string Act(Random random, HeadlessHost host, ref int taps, ref int reached)
    {
        var game = Game.Instance;
        int roll = random.Next(1000);
        if (roll < 780)
        {
            // What a player could tap now: interactable, and on top at its own centre (not scrolled away, not covered).
            host.Canvas.UpdateLayout();
            var widgets = Scene.FindComponents<Selectable>().Where(s => s.IsInteractable() && OnTop(host, s.Node)).ToList();
            if (widgets.Count == 0) return "nothing to tap";
            var widget = widgets[random.Next(widgets.Count)];
            taps++;
            if (host.TapAt(Centre(widget.Node)) != null) reached++;
            return "tap " + widget.Node.Path;
        }
        if (roll < 840)
        {
            var point = new Vector2(random.NextSingle() * host.Canvas.Size.X, random.NextSingle() * host.Canvas.Size.Y);
            host.TapAt(point);
            return $"tap at {point}";
        }
        if (roll < 880)
        {
            var from = new Vector2(random.NextSingle() * host.Canvas.Size.X, random.NextSingle() * host.Canvas.Size.Y);
            if (random.Next(2) == 0) host.Drag(from, from + new Vector2(0, random.Next(-600, 600)));
            else host.Send(PointerAction.Scroll, from, random.Next(-5, 6));
            return $"drag or scroll at {from}";
        }
        if (roll < 900)
        {
            string code = random.Next(2) == 0 ? Localization.SetNextLanguagePack() : Localization.SetPrevLanguagePack();
            return "language " + code;
        }
        if (roll < 930)
        {
            // A gap with no frames (the machine slept), or a long run of ordinary frames.
            float seconds = random.Next(3) == 0 ? random.Next(60, 86_400) : random.Next(1, 120);
            if (random.Next(2) == 0) host.Step(seconds);
            else host.RunFor(Math.Min(seconds, 30), 0.25f);
            return $"time jump {seconds} s";
        }
        if (roll < 950)
        {
            host.SetFocus(false);
            host.SetPause(true);
            host.Step();
            host.SetPause(false);
            host.SetFocus(true);
            return "focus lost and back";
        }
        if (roll < 985)
        {
            // Windfalls let the taps buy things rather than be refused.
            double gold = Math.Pow(10, random.Next(2, 40));
            game.AddGold(gold);
            game.AddMat(gold / 1000);
            game.AddGems(random.Next(1, 5000));
            game.reborn.astronomy.Add(random.Next(1, 50));
            return $"windfall {gold:G3}";
        }
        game.PerformPrestigeReset();
        return "prestige reset";
    }

    private static Vector2 Centre(Node node) => new(node.Bounds.CenterX, node.Bounds.CenterY);

    private static bool OnTop(HeadlessHost host, Node node)
    {
        for (var hit = host.Canvas.Input.Raycast(Centre(node)); hit != null; hit = hit.Parent)
            if (hit == node) return true;
        return false;
    }

    private static string Describe(Game game) =>
        $"gold {game.Gold:G4}, material {game.Mat:G4}, gems {game.Gems:G4}, prestige {SaveSerializer.Serialize(game.Prestige)}";

    private static void CheckCurrencies(Game game)
    {
        foreach (var (name, value) in new[]
                 {
                     ("gold", game.Gold), ("material", game.Mat), ("gems", game.Gems), ("trophies", (double)game.Trophy),
                     ("stars", game.reborn.astronomy.stars), ("peasants", game.reborn.peasantsProducer.Peasants),
                 })
        {
            if (double.IsNaN(value) || value < 0) throw new InvalidOperationException($"{name} is {value}");
        }
    }
}
