namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The zone to take next: its picture and name, and a bar that shows the expedition's progress with
/// the time left while one is underway, else the army's power against the zone's defence.
/// </summary>
public sealed class UIZoneProgressView : UIColonizationView
{
    /// <summary>The template at its resource path: a fresh, unbound UIZoneProgressView.</summary>
    public static readonly Template<UIZoneProgressView> Template = new("Prefabs/Reborn/Colonization/UIZoneProgressView", Create);

    private UIProgress _progress = null!;
    private Text _label = null!;
    private Image _zoneIcon = null!;
    private Text _titleText = null!;

    /// <summary>The panel, unbound.</summary>
    public static UIZoneProgressView Create() =>
        RebornKit.TemplateCard("ZoneProgress", 132).AddComponent<UIZoneProgressView>(v => v.Build());

    /// <summary>The zone's picture and name over a bar with its label.</summary>
    private void Build()
    {
        var card = Node;
        _zoneIcon = RebornKit.IconTile(card, "ZoneTile", 104, 14, 14);
        _titleText = RebornKit.Fitted(card, "Title", ViewKit.Title, Alignment.MiddleLeft, ViewKit.Accent, FontStyle.Bold);
        ViewKit.Span(_titleText, 132, 14, 16, 42);
        _progress = RebornKit.Bar(card, "Progress", RebornKit.GainColor, 18);
        _progress.background!.Color = ViewKit.Calm;
        ViewKit.Span(_progress, 132, 66, 16, 48);
        _label = ViewKit.Text(_progress.Node, "Label", ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        _label.Node.RectTransform.Stretch(8, 0, 8, 0);
    }

    /// <summary>The shown share of the bar.</summary>
    public float Shown { get; private set; }

    protected override void UpdateView()
    {
        var colonization = _target!;
        var zone = colonization.CurrentZone;
        var shownZone = zone ?? colonization.zones.LastOrDefault();
        _zoneIcon.Sprite = shownZone == null ? null : RebornKit.At(UIColonizationTab.ZonesSheet, shownZone.Index);
        _titleText.Content = shownZone == null ? "" : Localization.GetFormat("rb_zone_title", RebornKit.Plain(shownZone.Index + 1), Localization.Get(shownZone.Key));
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
        _progress.SetFill(RebornKit.Stepped(Shown));
        _label.Content = text;
    }
}
