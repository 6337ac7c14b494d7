/*
 * Builds the peasant population card and keeps it in step with a PeasantsProducer. Create puts the
 * component on a template card and runs Build, which lays out the nodes and sets the fields that
 * the other methods read. Awake collects the seat images, so it depends on the seats Build has
 * made. UpdateView copies the bound producer into the text, bar and portraits, while Update drives
 * the pulse of the gain icon. The portrait count is carried from one UpdateView to the next, so
 * faces already drawn stay as they are while the population grows.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// The peasant population: count, room and employed, the growth bar (red once the houses are full),
/// and a row of portraits that gains one at each population threshold.
/// </summary>
public sealed class UIPeasantsView : UIViewComponent<PeasantsProducer>
{
    /// <summary>The template at its resource path: a fresh, unbound UIPeasantsView.</summary>
    public static readonly Template<UIPeasantsView> Template = new("Prefabs/Reborn/Builder/UIPeasantsProducer", Create);

    /// <summary>Population at which each further portrait appears.</summary>
    public static readonly int[] Thresholds = [0, 1, 10, 20, 30, 40, 50, 100, 200, 500, 1000];

    /// <summary>
    /// Tints both the count and the growth bar when UpdateView finds that the population is no
    /// longer growing.
    /// </summary>
    public static readonly Color Full = Color.FromBytes(214, 60, 52);

    public const float Height = 262;
    private const float Left = 112;
    /// <summary>
    /// One less than the length of Thresholds, because the first threshold earns no portrait.
    /// Thresholds added without more seats have no effect, as ShowPortraits caps the count at the
    /// seats found.
    /// </summary>
    private const int Seats = 10;
    /// <summary>
    /// In radians per second, so one full pulse takes about 3.1 seconds (2π / 2).
    /// </summary>
    private const float GainWobbleSpeed = 2;

    private UILocalizedText _valueText = null!;
    private UIProgress _progress = null!;
    private Node _peasantLayout = null!;
    private Sprite? _defaultIcon;

    private List<Image> _peasantIcons = [];
    /// <summary>
    /// Counts portraits, not employed peasants: it is the capped result of PortraitsFor from the
    /// last ShowPortraits call, and the next call starts filling from it.
    /// </summary>
    private int _currentWorkersCount;
    private UIScaledIcon _gainScale = null!;

    /// <summary>The peasant panel, unbound.</summary>
    public static UIPeasantsView Create()
    {
        var card = RebornKit.TemplateCard("PeasantsPanel", Height);
        return card.AddComponent<UIPeasantsView>(v => v.Build());
    }

    public int ShownPortraits => _currentWorkersCount;

    /// <summary>Portraits earned by a population: the number of thresholds it has reached, less the first.</summary>
    public static int PortraitsFor(int peasants)
    {
        var n = 0;
        // Relies on Thresholds being in ascending order, since the last index that passes wins. A
        // population of 25 passes 0, 1, 10 and 20, so the result is index 3; 1000 or more gives
        // 10, and 0 gives 0.
        for (var i = 0; i < Thresholds.Length; i++)
            if (peasants >= Thresholds[i]) n = i;
        return n;
    }

    /// <summary>Population and employed, the growth bar, three perks and ten portrait seats.</summary>
    private void Build()
    {
        var root = new Node("Root", Node);

        var icon = RebornKit.IconTile(root, "IconTile", 84, 14, 14);
        icon.Sprite = ScreenKit.Picture("peasants");
        var title = ViewKit.Localized(root, "Title", "rb_peasants", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, Left, 12, 200, 42);
        // All of the room, then who works and who is free: the free count is the one the header's chip shows first.
        _valueText = RebornKit.Format(root, "Value", "{0} / {1}   ({2}: {3}, {4}: {5})", ViewKit.Body,
            LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key("rb_employed"), LocalizedTextArgument.Plain("0"),
            LocalizedTextArgument.Key("rb_free"), LocalizedTextArgument.Plain("0"));
        RebornKit.Shrinking(ViewKit.Label(_valueText));
        ViewKit.Span(_valueText, Left, 56, 14, 36);

        var perks = new Node("Perks", root);
        perks.RectTransform.Place(1, 0, 184, 56, -14, 8);
        var row = ScreenKit.Row(perks, 8);
        row.ForceExpandWidth = false;
        row.ChildAlignment = Alignment.MiddleRight;
        UIPerkProgressView.Create(perks, "FoodPerk", ResourcesManager.GetResSprite(nameof(WarehouseItem.Food)), RebornKit.GainColor);
        UIPerkProgressView.Create(perks, "GoldPerk", ScreenKit.Picture("gold"), ViewKit.Accent);
        UIPerkProgressView.Create(perks, "ArmyPerk", RequirementBadgeBuilder.Inline("ArmyPower"), ViewKit.Danger);

        _progress = RebornKit.Bar(root, "Growth", UI.OkColor.Value, 14);
        ViewKit.Span(_progress, Left, 104, 70, 34);
        var gainWrap = new Node("Gain", root);
        // The wrapper keeps a fixed 56 by 56 place, so the icon centred in it can change size
        // without moving its neighbours.
        gainWrap.RectTransform.Place(1, 0, 56, 56, -14, 93);
        var gainIcon = ViewKit.Icon(gainWrap, "GainIcon", ScreenKit.Picture("plus"));
        gainIcon.Node.RectTransform.Place(0.5f, 0.5f, 40, 40);
        // The base size has to match the 40 set on the line above, because SetScale overwrites the
        // icon's size with base size times scale.
        _gainScale = UIScaledIcon.Add(gainIcon, 40);

        var peasantRoot = new Node("PeasantRoot", root);
        ViewKit.Span(peasantRoot.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 160, 14, 86);
        _peasantLayout = new Node("Portraits", peasantRoot);
        _peasantLayout.RectTransform.Stretch(8, 8, 8, 8);
        _defaultIcon = ScreenKit.Picture("peasants");
        Portraits.Seats(_peasantLayout, Seats, 46, _defaultIcon);
        _peasantLayout.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Alignment.MiddleCenter;
    }

    /// <summary>
    /// Keeps just the direct children of the layout, so an image nested inside a seat is not
    /// mistaken for a seat of its own.
    /// </summary>
    protected override void Awake() =>
        _peasantIcons = [.. _peasantLayout.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.Node.Parent == _peasantLayout)];

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var producer = _target!;
        // Full needs both conditions to fail: with 50 peasants, room for 50 and progress at 0.4,
        // the panel still counts as growing and keeps its normal colours.
        var growing = producer.Peasants < producer.capacity || producer.Progress < 1;
        // Four values serve six placeholders, because the words for employed and free are
        // localization keys given once in Build.
        _valueText.SetValues(RebornKit.Plain(producer.Peasants), RebornKit.Plain(producer.capacity), RebornKit.Plain(producer.employeed),
            RebornKit.Plain(producer.unemployeed));
        if (_valueText.Label != null) _valueText.Label.Color = growing ? Color.White : Full;
        _progress.SetFill(RebornKit.Stepped(producer.Progress));
        _progress.foreground.Color = growing ? UI.OkColor.Value : Full;
        ShowPortraits(producer.Peasants);
    }

    protected override void Update()
    {
        if (_target == null) return;
        // The raw pulse runs from 1 to 1.5 before SetScale rounds it to steps. Unlike the bar's
        // colour, it depends on free room alone, so the icon rests as soon as the houses are full.
        _gainScale.SetScale(_target.Peasants < _target.capacity ? UIScaledIcon.Pulse(GainWobbleSpeed, 0.25f) : 1);
    }

    private void ShowPortraits(int peasants)
    {
        var count = _peasantIcons.Count;
        var shown = Math.Min(count, PortraitsFor(peasants));
        if (shown < _currentWorkersCount)
            foreach (var seat in _peasantIcons) Portraits.SetDefault(seat, _defaultIcon);
        var faces = ResourcesManager.peasants;
        for (var k = _currentWorkersCount; k < shown; k++)
        {
            // Picks an odd index from 1 to 15, and an index beyond the end of the face array
            // passes null instead of throwing.
            var position = 2 * Random.Shared.Next(8) + 1;
            // Seats fill from the end of the row: with ten seats, k = 0 takes index 9 and k = 1
            // takes index 8.
            Portraits.Set(_peasantIcons[count - 1 - k], position < faces.Length ? faces[position] : null);
        }
        _currentWorkersCount = shown;
    }
}
