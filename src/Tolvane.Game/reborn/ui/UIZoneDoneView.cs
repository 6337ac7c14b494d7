/*
 * Sums up a Colonization's progress on one card. Build makes one picture per zone in BaseValues,
 * before a target is known; UpdateView then reads zonesDone and derives from it the count, the lit
 * pictures and the star total. The bonus comes from the model's own DropMultiplier. Counting from
 * the front relies on zones being taken in array order.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The conquered lands: how many zones are taken, their pictures lit, and the lasting bonus they give.</summary>
public sealed class UIZoneDoneView : UIViewComponent<Colonization>
{
    /// <summary>The template at its resource path: a fresh, unbound UIZoneDoneView.</summary>
    public static readonly Template<UIZoneDoneView> Template = new("Prefabs/Reborn/Colonization/UIZoneDoneView", Create);

    /// <summary>
    /// White at a quarter opacity: the picture keeps its colours but looks faded until its zone is
    /// taken.
    /// </summary>
    private static readonly Color Untaken = new(1, 1, 1, 0.25f);

    private Text _countText = null!;
    private Image[] _zoneIcons = [];
    private UILocalizedText _bonusText = null!;
    private UILocalizedText _starsText = null!;

    /// <summary>The panel, unbound.</summary>
    public static UIZoneDoneView Create() =>
        RebornKit.TemplateCard("ZoneDone", 214).AddComponent<UIZoneDoneView>(v => v.Build());

    /// <summary>The count of zones taken, a picture per zone, the bonus and the stars they gave.</summary>
    private void Build()
    {
        var card = Node;
        var title = ViewKit.Localized(card, "Title", "rb_zones_done", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 20, 12, 120, 42);
        _countText = ViewKit.Text(card, "Count", ViewKit.Title, Alignment.MiddleRight, ViewKit.TextColor, FontStyle.Bold);
        _countText.Node.RectTransform.Place(1, 0, 110, 42, -20, 12);
        var row = new Node("Zones", card);
        row.RectTransform.Place(0.5f, 0, 480, 80, 0, 62);
        var grid = ScreenKit.Row(row, 2);
        grid.ForceExpandWidth = false;
        grid.ChildAlignment = Alignment.MiddleCenter;
        // The number of pictures is fixed here, whereas the count's total in UpdateView comes from
        // the target's zones, so the two arrays need the same length and order.
        _zoneIcons = new Image[BaseValues.zones.Length];
        for (var i = 0; i < _zoneIcons.Length; i++)
        {
            _zoneIcons[i] = ViewKit.Icon(row, "Zone" + i, RebornKit.At(UIColonizationTab.ZonesSheet, i));
            ViewKit.Height(_zoneIcons[i].Node, 38, 38);
        }
        _bonusText = RebornKit.Format(card, "Bonus", "{0}: {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_zone_bonus_total"), LocalizedTextArgument.Plain());
        ViewKit.Span(_bonusText, 20, 146, 20, 34);
        _starsText = RebornKit.Format(card, "Stars", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_zone_stars_total"), LocalizedTextArgument.Plain());
        ViewKit.Label(_starsText).Color = ViewKit.Muted;
        ViewKit.Span(_starsText, 20, 178, 20, 28);
    }

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var colonization = _target!;
        _countText.Content = $"{colonization.zonesDone} / {colonization.zones.Length}";
        // With zonesDone at 3, pictures 0, 1 and 2 are lit and picture 3 is the first faded one.
        for (var i = 0; i < _zoneIcons.Length; i++) _zoneIcons[i].Color = i < colonization.zonesDone ? Color.White : Untaken;
        // The multiplier includes the base of 1, so 1.25 shows as "+25%". Math.Round takes halves
        // to the even number, so 1.125 shows as "+12%".
        _bonusText.SetValues(RebornKit.Colored(UI.OkColor, "+" + Percent(colonization.DropMultiplier - 1)));
        // Adds up the first zonesDone zones, the same ones that are lit; with none taken the sum
        // is 0.
        var stars = colonization.zones.Take(colonization.zonesDone).Sum(z => z.Stars);
        _starsText.SetValues(RebornKit.Plain(stars));
    }

    /// <summary>A share as a whole percentage: 0.25 is "25%".</summary>
    public static string Percent(double share) => RebornKit.Plain(Math.Round(share * 100)) + "%";
}
