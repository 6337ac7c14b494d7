namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>A converter: what one cycle takes and makes, its progress, and a switch that pauses it.</summary>
public sealed class UIMatConvertView : UIViewComponent<MatConvert>
{
    public Toggle toggle = null!;
    public Image fill = null!;
    public Image rawMatIcon = null!;
    public Image matIcon = null!;
    public Text rawMatText = null!;
    public Text matText = null!;

    private bool _listening;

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
        toggle.SetIsOnWithoutNotify(!converter.paused);
        if (!_listening)
        {
            toggle.OnValueChanged.AddListener(v => { if (_target != null) _target.paused = !v; });
            _listening = true;
        }
        fill.Color = FillColor(converter.consumedItem).Value;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var converter = _target!;
        fill.FillAmount = RebornKit.Stepped(converter.Progress);
        rawMatIcon.Sprite = ResourcesManager.GetResSprite(converter.consumedItem.ToString());
        rawMatText.Content = Misc.F(converter.mult * converter.rawMatConsumed);
        matText.Content = Misc.F(converter.Output);
    }
}
