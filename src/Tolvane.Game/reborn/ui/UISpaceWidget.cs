/*
 * Shows an Astronomy's countdown, streak and star count on a card and lets the player collect.
 * Create runs Build inside the AddComponent callback, and that has to come before Awake, which
 * hooks Collect to the button Build made. The widget starts without a target; UISpaceTab.Init sets
 * it, after which UpdateView writes the three values and a click goes through Collect to the
 * model.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The stars: time left to the next collection, the stars it gives, the stars owned, and the collect button.</summary>
public sealed class UISpaceWidget : UIViewComponent<Astronomy>
{
    /// <summary>
    /// Fits the layout in Build: the button starts at 244 and is 68 high, so it ends at 312 and
    /// leaves 14 below, the margin the sky has at the top.
    /// </summary>
    public const float Height = 326;

    private UILocalizedText _nextText = null!;
    private UILocalizedText _collectedText = null!;
    private UILocalizedText _ownedText = null!;
    private Button _collectButton = null!;

    /// <summary>The widget as a card of <paramref name="column"/>, unbound.</summary>
    public static UISpaceWidget Create(Node column)
    {
        var card = RebornKit.Card(column, "SpaceWidget", Height);
        return card.AddComponent<UISpaceWidget>(v => v.Build());
    }

    /// <summary>The telescope under a night sky, the countdown, the next reward, the stars owned and the collect button.</summary>
    private void Build()
    {
        var card = Node;
        var sky = ViewKit.Panel(card, "Sky", Color.FromBytes(30, 36, 84), 20);
        ViewKit.Span(sky, 14, 14, 14, 96);
        var scope = ViewKit.Icon(sky.Node, "Telescope", ScreenKit.Picture("tab_space"));
        scope.Node.RectTransform.Place(0.5f, 0.5f, 84, 84, -60, 0);
        var star = ViewKit.Icon(sky.Node, "Star", ScreenKit.Picture("stars"));
        star.Node.RectTransform.Place(0.5f, 0.5f, 60, 60, 60, -8);

        _nextText = Line(card, "Next", "rb_space_next", 118, ViewKit.Title);
        _collectedText = Line(card, "Reward", "rb_space_reward", 164, ViewKit.Body);
        _ownedText = Line(card, "Owned", "rb_space_owned", 202, ViewKit.Body);

        _collectButton = RebornKit.IconButton(card, "Collect", "rb_space_collect", ScreenKit.Picture("stars"), ViewKit.Buy, ViewKit.Title);
        ViewKit.Span(_collectButton, 60, 244, 60, 68);
    }

    private static UILocalizedText Line(Node card, string name, string key, float top, float size)
    {
        // The key fills {0} and the plain argument {1}, so UpdateView hands SetValues just the one
        // value and the caption stays.
        var text = RebornKit.Format(card, name, "{0}: {1}", size, LocalizedTextArgument.Key(key), LocalizedTextArgument.Plain());
        var label = ViewKit.Label(text);
        label.Alignment = Alignment.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        RebornKit.Shrinking(label);
        ViewKit.Span(text, 20, top, 20, size + 14);
        return text;
    }

    protected override void Awake() => _collectButton.OnClick.AddListener(Collect);

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var astronomy = _target!;
        _nextText.SetValues(Countdown(astronomy.TimeRemaining));
        _collectedText.SetValues(RebornKit.Colored(UI.MultColor, RebornKit.Plain(astronomy.streak)));
        _ownedText.SetValues(RebornKit.Plain(astronomy.stars));
    }

    /// <summary>"h ч m мин" of the time left, both 0 once due.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        // Negative time is caught first, since its Hours and Minutes would be negative too.
        // Seconds are dropped, not rounded: 1:05:59 left gives 1 and 5, and 40 seconds left
        // already gives 0 and 0.
        var due = remaining <= TimeSpan.Zero;
        var h = due ? 0 : remaining.Hours;
        var m = due ? 0 : remaining.Minutes;
        return RebornKit.Colored(UI.TickColor, $"{h} {Localization.Get("ui-offline_h")} {m} {Localization.Get("ui-offline_m")}");
    }

    /// <summary>
    /// The model decides whether a collection is due, and its result picks the sound. Without an
    /// effects manager the collection still happens, silently.
    /// </summary>
    private void Collect()
    {
        if (_target == null) return;
        if (_target.Collect()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_not_ready");
    }
}
