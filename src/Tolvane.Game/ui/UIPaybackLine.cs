namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;

/// <summary>
/// One compact line on a producer or upgrade card: when the purchase is affordable and when it pays
/// for itself at the current income; on the best buy of the cards shown it says so first, in the accent
/// colour. The <see cref="PurchaseAdvisor"/> fills it; it rewrites its text only when what it shows changes.
/// </summary>
public sealed class UIPaybackLine : Component
{
    public const float Height = 32;

    /// <summary>The text; hidden while the player has switched the figures off.</summary>
    public Text Line { get; private set; } = null!;

    private IViewTarget? _subject;
    private Action? _changed;
    private (long Wait, long Payback, bool Valued, bool Best, string Code)? _shown;

    /// <summary>
    /// A line named "PaybackLine" across <paramref name="card"/>, <paramref name="top"/> units down: one
    /// small line of text that shrinks to fit its width.
    /// </summary>
    public static UIPaybackLine Create(Node card, float left, float top, float right, float height = Height)
    {
        var line = new Node("PaybackLine", card).AddComponent<UIPaybackLine>(l => l.Build());
        return ViewKit.Span(line, left, top, right, height);
    }

    private void Build()
    {
        Line = ViewKit.Text(Node, "Line", ViewKit.Small - 2, color: ViewKit.Muted);
        Line.MinFontSize = ViewKit.Small - 8;
        Line.AutoSize = true;
        Line.Node.RectTransform.Stretch();
    }

    /// <summary>What the card sells now (a producer or an upgrade), or null while it sells nothing.</summary>
    public IViewTarget? Subject
    {
        get => _subject;
        set
        {
            if (ReferenceEquals(value, _subject)) return;
            if (_subject != null) _subject.StateChanged -= Changed;
            _subject = value;
            if (_subject != null && IsActiveAndEnabled) _subject.StateChanged += Changed;
            PurchaseAdvisor.Invalidate();
        }
    }

    /// <summary>The purchase as last valued, at the buy amount.</summary>
    public PurchaseOption Option { get; internal set; }

    /// <summary>Whether the line marks its card as the best buy now.</summary>
    public bool IsBest => _shown?.Best ?? false;

    // Prices and incomes change with the subject: the figures are valued again at once.
    private Action Changed => _changed ??= PurchaseAdvisor.Refresh;

    protected override void OnEnable()
    {
        if (_subject != null) _subject.StateChanged += Changed;
        PurchaseAdvisor.Register(this);
    }

    protected override void OnDisable()
    {
        if (_subject != null) _subject.StateChanged -= Changed;
        PurchaseAdvisor.Unregister(this);
    }

    /// <summary>Shows the figures for a wait of <paramref name="wait"/> seconds until affordable.</summary>
    public void Show(double wait, bool best)
    {
        bool valued = Option.Valued;
        // Without any income (a new game before its first tap) a wait would read "over 3 years": it is left out.
        if (!(wait < ShortDuration.Longest)) wait = 0;
        var key = (wait > 0 ? ShortDuration.Key(wait) : -1, valued ? ShortDuration.Key(Option.PaysBackIn) : -1, valued, best, Localization.CurrentCode);
        if (_shown == key && Line.Node.ActiveSelf) return;
        _shown = key;
        Line.Node.SetActive(true);
        var figures = (valued, wait > 0) switch
        {
            (true, false) => Localization.GetFormat("ui-payback", ShortDuration.Text(Option.PaysBackIn)),
            (true, true) => Localization.GetFormat("ui-payback_wait", ShortDuration.Text(wait), ShortDuration.Text(Option.PaysBackIn)),
            (false, true) => Localization.GetFormat("ui-payback_ready_in", ShortDuration.Text(wait)),
            // The click upgrade earns only through taps: without them it has no payback to show.
            _ => _subject is ClickUpgrade ? Localization.Get("ui-payback_taps") : "",
        };
        Line.Content = best ? Localization.Get("ui-best_buy") + " · " + figures : figures;
        Line.Color = best ? ViewKit.Accent : ViewKit.Muted;
        Line.FontStyle = best ? FontStyle.Bold : FontStyle.Regular;
    }

    /// <summary>Shows nothing (the figures are switched off, or the card sells nothing now).</summary>
    public void Hide()
    {
        _shown = null;
        Line.Node.SetActive(false);
    }
}
