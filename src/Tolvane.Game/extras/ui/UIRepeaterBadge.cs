namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The repeater's badge on the click button's lower left edge, dark like the currency chips: it counts
/// the taps still to replay, and its light (white at rest) blinks while replaying. Its left edge stays
/// put and it grows to the right with the count, so a long burst of taps still shows in full.
/// </summary>
public sealed class UIRepeaterBadge : Component
{
    private RepeaterModule? _repeater;
    private Image _light = null!;
    private Text _count = null!;

    /// <summary>The badge "RepeaterBadge" in <paramref name="zone"/>, hidden until the repeater shows it.</summary>
    public static UIRepeaterBadge Create(Node zone)
    {
        var badge = ViewKit.Panel(zone, "RepeaterBadge", ViewKit.Card, 27).Node.AddComponent<UIRepeaterBadge>(b => b.Build());
        badge.Node.SetActive(false);
        return badge;
    }

    private void Build()
    {
        var rect = Node.RectTransform.Place(0, 1, 96, 54, -24, 8);
        rect.Pivot = new System.Numerics.Vector2(0, 1);
        ViewKit.CompactRow(Node, 6, new Padding(8, 0, 10, 0));
        Node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var icon = ViewKit.Icon(Node, "Icon", ResourcesManager.GetAchievementIcon("icons_89"));
        ViewKit.Height(icon.Node, 40, 40);
        _count = ViewKit.Text(Node, "Count", ViewKit.Small, Alignment.MiddleCenter, ViewKit.TextColor, FontStyle.Bold);
        _count.Overflow = TextOverflow.Overflow;
        _count.Content = "0";
        _light = ViewKit.Panel(Node, "Light", Color.White, 6);
        ViewKit.Height(_light.Node, 12, 12);
    }

    /// <summary>Follows <paramref name="repeater"/> with the badge's light and count and shows its state now.</summary>
    public void Follow(RepeaterModule repeater)
    {
        if (_repeater != null) _repeater.BadgeChanged -= Show;
        _repeater = repeater;
        repeater.BadgeChanged += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (_repeater != null) _repeater.BadgeChanged -= Show;
    }

    private void Show()
    {
        if (_repeater == null) return;
        _light.Color = _repeater.Light;
        _count.Content = _repeater.ClicksToDo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
