namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;

/// <summary>The repeater's badge by the click button: the taps still to replay, and its light.</summary>
public sealed class UIRepeaterBadge : Component
{
    private RepeaterModule? _repeater;
    private Image? _light;
    private Text? _count;

    /// <summary>Follows <paramref name="repeater"/> with the badge's light and count and shows its state now.</summary>
    public void Bind(RepeaterModule repeater, Image light, Text count)
    {
        if (_repeater != null) _repeater.BadgeChanged -= Show;
        (_repeater, _light, _count) = (repeater, light, count);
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
        if (_light != null) _light.Color = _repeater.Light;
        if (_count != null) _count.Content = _repeater.ClicksToDo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
