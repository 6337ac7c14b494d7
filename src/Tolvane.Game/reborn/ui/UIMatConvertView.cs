/*
 * Shows one MatConvert as a row and lets the player pause it. Create makes the card and runs
 * Build, which lays out the icons, amounts, switch and progress bar. Binding a converter sets the
 * switch and the bar's colour; UpdateView then refreshes only the fill, the input icon and the two
 * amounts. The switch works the other way too, writing the player's choice into the bound
 * converter's paused flag.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>A converter: what one cycle takes and makes, its progress, and a switch that pauses it.</summary>
public sealed class UIMatConvertView : UIViewComponent<MatConvert>
{
    /// <summary>The template at its resource path: a fresh, unbound UIMatConvertView.</summary>
    public static readonly Template<UIMatConvertView> Template = new("Prefabs/Reborn/Warehouse/MatConvert", Create);

    public const float Height = 116;

    private Toggle _toggle = null!;
    private Image _fill = null!;
    private Image _rawMatIcon = null!;
    private Text _rawMatText = null!;
    private Text _matText = null!;

    /// <summary>
    /// Set once the switch has its handler, so that binding another converter does not add a second
    /// one.
    /// </summary>
    private bool _listening;

    /// <summary>A converter row, unbound.</summary>
    public static UIMatConvertView Create()
    {
        var card = RebornKit.TemplateCard("Converter", Height, ViewKit.CardDark);
        return card.AddComponent<UIMatConvertView>(v => v.Build());
    }

    /// <summary>What goes in, what comes out, the pause switch and the cycle's bar.</summary>
    private void Build()
    {
        var card = Node;
        var label = ViewKit.Localized(card, "Label", "rb_converter", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(label, 20, 6, 140, 32);
        _rawMatIcon = ViewKit.Icon(card, "RawIcon");
        _rawMatIcon.Node.RectTransform.Place(0, 0, 44, 44, 20, 40);
        _rawMatText = RebornKit.Fitted(card, "RawText", ViewKit.Body, style: FontStyle.Bold);
        _rawMatText.Node.RectTransform.Place(0, 0, 120, 44, 70, 40);
        var arrow = ViewKit.Icon(card, "Arrow", ScreenKit.Picture("arrow_right"));
        arrow.Node.RectTransform.Place(0, 0, 36, 36, 194, 44);
        var mat = ViewKit.Icon(card, "MatIcon", ScreenKit.Picture("material"));
        mat.Node.RectTransform.Place(0, 0, 44, 44, 240, 40);
        _matText = RebornKit.Fitted(card, "MatText", ViewKit.Body, color: UI.MatColor.Value, style: FontStyle.Bold);
        _matText.Node.RectTransform.Place(0, 0, 130, 44, 290, 40);
        _toggle = ViewKit.Switch(card, "Running");
        _toggle.Node.RectTransform.Place(1, 0, 96, 48, -16, 38);
        var bar = new Node("Progress", card);
        ViewKit.Span(bar.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 7; }), 20, 94, 16, 14);
        _fill = ViewKit.Panel(bar, "Fill", Color.White, 7);
        _fill.Node.RectTransform.Stretch();
        // The panel stays stretched over the whole track; the filled type makes FillAmount decide
        // how much of its width is drawn.
        _fill.Type = ImageType.Filled;
        _fill.FillMethod = FillMethod.Horizontal;
        _fill.FillAmount = 0;
    }

    /// <summary>The progress colour of each item's converter.</summary>
    public static Colorp FillColor(WarehouseItem item) => new(item switch
    {
        WarehouseItem.Wood => "#BB7547",
        WarehouseItem.Stone => "#6d758d",
        WarehouseItem.Crops => "#81277F",
        _ => "#B4202A",
    });

    protected override void OnTargetChange()
    {
        var converter = _target!;
        // On means running, the inverse of paused. Setting it without notifying keeps a rebinding
        // from firing the handler, which would write to the converter as if the player had tapped.
        _toggle.SetIsOnWithoutNotify(!converter.paused);
        if (!_listening)
        {
            // Reads _target when the switch changes rather than capturing the converter, so this
            // one handler serves whichever converter is bound at the time.
            _toggle.OnValueChanged.AddListener(v => { if (_target != null) _target.paused = !v; });
            _listening = true;
        }
        _fill.Color = FillColor(converter.consumedItem).Value;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var converter = _target!;
        _fill.FillAmount = RebornKit.Stepped(converter.Progress);
        _rawMatIcon.Sprite = ResourcesManager.GetResSprite(converter.consumedItem.ToString());
        // The input is scaled here, so a mult of 3 with 10 consumed shows 30; Output below is
        // shown as the converter gives it.
        _rawMatText.Content = Misc.F(converter.mult * converter.rawMatConsumed);
        _matText.Content = Misc.F(converter.Output);
    }
}
