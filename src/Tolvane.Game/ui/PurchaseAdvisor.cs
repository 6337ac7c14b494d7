namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// Fills the payback lines of the cards shown with the shared valuation of purchases. The figures are
/// valued again only when the income, the buy amount or a card's purchase changes; the waits follow the
/// held currencies, and each line redraws only when its shown text changes. The line whose purchase
/// pays for itself soonest, counted from now, carries the best-buy mark.
/// </summary>
public static class PurchaseAdvisor
{
    /// <summary>The run's lines, the game they follow and what they were last valued at.</summary>
    private static Advice Run => GameRun.Current.Get<Advice>();

    /// <summary>Whether the player wants the figures (the settings switch, on by default).</summary>
    public static bool Shown => PlayerPrefManager.ShowPayback.Value;

    /// <summary>The player's taps a second over the last minute, as the waits count them.</summary>
    public static double TapsPerSecond => Run.Taps.PerSecond;

    public static void SetShown(bool shown)
    {
        PlayerPrefManager.ShowPayback.Value = shown;
        Refresh();
    }

    public static void Register(UIPaybackLine line)
    {
        var game = Game.Instance;
        // Lines of another game's screen are gone with it.
        if (!ReferenceEquals(game, Run.Game)) Run.Lines.Clear();
        Follow(game);
        if (!Run.Lines.Contains(line)) Run.Lines.Add(line);
        Run.Stale = true;
        Refresh();
    }

    public static void Unregister(UIPaybackLine line)
    {
        Run.Lines.Remove(line);
        if (Run.Lines.Count == 0) Follow(null);
        else Refresh();
    }

    /// <summary>Marks the figures for valuing again at the next refresh.</summary>
    public static void Invalidate() => Run.Stale = true;

    /// <summary>Values the purchases again and redraws the lines whose text changed.</summary>
    public static void Refresh()
    {
        Run.Stale = true;
        if (Run.Game != null) Refresh(Run.Game.Gold, Run.Game.Mat);
    }

    private static void Follow(Game? game)
    {
        var run = Run;
        if (ReferenceEquals(game, run.Game)) return;
        if (run.Game != null)
        {
            run.Game.CurrenciesChanged -= Refresh;
            run.Game.ClickAmountChanged -= Refresh;
        }
        run.Game = game;
        run.Taps.Clear();
        run.Stale = true;
        if (run.Game == null) return;
        run.Game.CurrenciesChanged += Refresh;
        run.Game.ClickAmountChanged += Refresh;
    }

    private static void Refresh(double gold, double mat)
    {
        var run = Run;
        var game = run.Game;
        if (game == null || run.Lines.Count == 0) return;
        if (!Shown)
        {
            foreach (var line in run.Lines) line.Hide();
            return;
        }
        run.Taps.Sample(game);
        double taps = run.Taps.PerSecond;
        var at = (game.CalculatedGoldPerTick, taps, game.ClickAmount, game.Prestige.Multiplier);
        // Buying as many as the gold pays for prices a different count with every change of gold.
        bool revalue = run.Stale || at != run.ValuedAt || game.ClickAmount == -1;
        run.ValuedAt = at;
        run.Stale = false;

        var rates = PurchaseAdvice.Rates(game, taps);
        UIPaybackLine? best = null;
        double bestScore = double.PositiveInfinity;
        run.Lines.RemoveAll(l => !l.IsActiveAndEnabled);
        foreach (var line in run.Lines)
        {
            if (!Sells(line.Subject)) continue;
            if (revalue) line.Option = Value(game, line.Subject!, taps, gold, mat);
            if (!line.Option.Valued) continue;
            double score = line.Option.Score(gold, mat, rates);
            if (best == null || score < bestScore) (best, bestScore) = (line, score);
        }
        foreach (var line in run.Lines)
        {
            if (Sells(line.Subject)) line.Show(line.Option.Wait(gold, mat, rates), ReferenceEquals(line, best));
            else line.Hide();
        }
    }

    private static bool Sells(IViewTarget? subject) => subject is Upgrade || subject is Producer { Locked: false };

    private static PurchaseOption Value(Game game, IViewTarget subject, double taps, double gold, double mat) => subject switch
    {
        Producer p => PurchaseAdvice.Producer(game, p, ProducerPrice.For(p, game.ClickAmount, gold, mat)),
        Upgrade u => PurchaseAdvice.Upgrade(game, u, taps),
        _ => default,
    };

    private sealed class Advice
    {
        public (double Income, double Taps, int Amount, double Multiplier) ValuedAt;
        public readonly List<UIPaybackLine> Lines = [];
        public readonly TapRate Taps = new();
        public Game? Game;
        public bool Stale = true;
    }
}
