namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The zone to take next: its picture and name, and a bar that shows the expedition's progress with
/// the time left while one is underway, else the army's power against the zone's defence.
/// </summary>
public sealed class UIZoneProgressView : UIColonizationView
{
    public UIProgress progress = null!;
    public Text? label;
    public Image? zoneIcon;
    public Text? titleText;

    /// <summary>The shown share of the bar.</summary>
    public float Shown { get; private set; }

    protected override void UpdateView()
    {
        var colonization = _target!;
        var zone = colonization.CurrentZone;
        var shownZone = zone ?? colonization.zones.LastOrDefault();
        if (zoneIcon != null) zoneIcon.Sprite = shownZone == null ? null : RebornKit.At(ColonizationPanelBuilder.ZonesSheet, shownZone.Index);
        if (titleText != null)
            titleText.Content = shownZone == null ? "" : Localization.GetFormat("rb_zone_title", RebornKit.Plain(shownZone.Index + 1), Localization.Get(shownZone.Key));
        string text;
        if (zone == null)
        {
            Shown = 1;
            text = Localization.Get("rb_zones_all");
        }
        else if (colonization.fighting)
        {
            Shown = colonization.FightProgress;
            text = Localization.GetFormat("rb_fight_left", RebornKit.Duration(colonization.FightRemaining));
        }
        else
        {
            var power = Game.Instance.reborn.ArmyPower;
            Shown = (float)Math.Clamp(power / zone.Defence, 0, 1);
            text = $"{Misc.F(power)} / {Misc.F(zone.Defence)}";
        }
        progress.SetFill(RebornKit.Stepped(Shown));
        if (label != null) label.Content = text;
    }
}
