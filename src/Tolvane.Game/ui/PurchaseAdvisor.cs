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
    private static readonly List<UIPaybackLine> Lines = [];
    private static readonly TapRate Taps = new();
    private static Game? _game;
    private static (double Income, double Taps, int Amount, double Multiplier) _valuedAt;
    private static bool _stale = true;

    static PurchaseAdvisor() => StaticState.Register(Reset);

    /// <summary>Whether the player wants the figures (the settings switch, on by default).</summary>
    public static bool Shown => PlayerPrefManager.ShowPayback.Value;

    /// <summary>The player's taps a second over the last minute, as the waits count them.</summary>
    public static double TapsPerSecond => Taps.PerSecond;

    public static void SetShown(bool shown)
    {
        PlayerPrefManager.ShowPayback.Value = shown;
        Refresh();
    }

    public static void Register(UIPaybackLine line)
    {
        var game = Game.Instance;
        // Lines of another game's screen are gone with it.
        if (!ReferenceEquals(game, _game)) Lines.Clear();
        Follow(game);
        if (!Lines.Contains(line)) Lines.Add(line);
        _stale = true;
        Refresh();
    }

    public static void Unregister(UIPaybackLine line)
    {
        Lines.Remove(line);
        if (Lines.Count == 0) Follow(null);
        else Refresh();
    }

    /// <summary>Forgets the lines and the game of an old screen.</summary>
    public static void Reset()
    {
        Follow(null);
        Lines.Clear();
    }

    /// <summary>Marks the figures for valuing again at the next refresh.</summary>
    public static void Invalidate() => _stale = true;

    /// <summary>Values the purchases again and redraws the lines whose text changed.</summary>
    public static void Refresh()
    {
        _stale = true;
        if (_game != null) Refresh(_game.Gold, _game.Mat);
    }

    private static void Follow(Game? game)
    {
        if (ReferenceEquals(game, _game)) return;
        if (_game != null)
        {
            _game.CurrenciesChanged -= Refresh;
            _game.ClickAmountChanged -= Refresh;
        }
        _game = game;
        Taps.Clear();
        _stale = true;
        if (_game == null) return;
        _game.CurrenciesChanged += Refresh;
        _game.ClickAmountChanged += Refresh;
    }

    private static void Refresh(double gold, double mat)
    {
        var game = _game;
        if (game == null || Lines.Count == 0) return;
        if (!Shown)
        {
            foreach (var line in Lines) line.Hide();
            return;
        }
        Taps.Sample(game);
        double taps = Taps.PerSecond;
        var at = (game.CalculatedGoldPerTick, taps, game.ClickAmount, game.Prestige.Multiplier);
        // Buying as many as the gold pays for prices a different count with every change of gold.
        bool revalue = _stale || at != _valuedAt || game.ClickAmount == -1;
        _valuedAt = at;
        _stale = false;

        var rates = PurchaseAdvice.Rates(game, taps);
        UIPaybackLine? best = null;
        double bestScore = double.PositiveInfinity;
        Lines.RemoveAll(l => !l.IsActiveAndEnabled);
        foreach (var line in Lines)
        {
            if (!Sells(line.Subject)) continue;
            if (revalue) line.Option = Value(game, line.Subject!, taps, gold, mat);
            if (!line.Option.Valued) continue;
            double score = line.Option.Score(gold, mat, rates);
            if (best == null || score < bestScore) (best, bestScore) = (line, score);
        }
        foreach (var line in Lines)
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
}
