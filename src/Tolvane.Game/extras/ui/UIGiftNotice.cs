namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>The compensator's gift notice: a green chip at the header's top right, a gift and a short word; tapping it accepts the gift.</summary>
public sealed class UIGiftNotice : Component
{
    private Button _button = null!;

    /// <summary>The notice "GiftNotice" in <paramref name="header"/>, hidden until the compensator shows it.</summary>
    public static UIGiftNotice Create(Node header)
    {
        var notice = ViewKit.Button(header, "GiftNotice", ViewKit.Buy, 22).Node.AddComponent<UIGiftNotice>(n => n.Build());
        notice.Node.SetActive(false);
        return notice;
    }

    private void Build()
    {
        _button = Node.GetComponent<Button>()!;
        Node.RectTransform.Place(1, 0, 156, 44, -8, 7);
        var icon = ViewKit.Icon(Node, "Icon", ScreenKit.Picture("gift"));
        icon.Node.RectTransform.Place(0, 0.5f, 34, 34, 6, 0);
        var text = ViewKit.Localized(Node, "Text", "ui-module_compensator_gift_chip", ViewKit.Small - 2,
            Alignment.MiddleCenter, style: FontStyle.Bold);
        text.Node.RectTransform.Stretch(40, 0, 6, 0);
        ViewKit.Label(text).AutoSize = true;
        UITooltip.Create(Node, "ui-module_compensator_gift");
    }

    /// <summary>A tap accepts the gift of <paramref name="compensator"/>.</summary>
    public void AcceptFor(CompensatorModule compensator) => _button.OnClick.AddListener(compensator.AcceptGift);
}
