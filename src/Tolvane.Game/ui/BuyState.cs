namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;

/// <summary>
/// The affordable look shared by the buy views: a tappable button at full opacity, or a greyed one at
/// half. With <see cref="PlayerPrefManager.AffordabilityMarks"/> on, the button also carries a mark in
/// its corner, a tick when it can be paid and an hourglass when not, so the state does not rest on
/// colour and opacity alone.
/// </summary>
public static class BuyState
{
    public const string MarkName = "AffordMark";
    private const float MarkSize = 34;

    public static void Apply(Button button, CanvasGroup group, bool buyable)
    {
        button.Interactable = buyable;
        group.Alpha = buyable ? 1f : 0.5f;
        var marks = PlayerPrefManager.AffordabilityMarks.Value;
        var mark = button.Node.Find(MarkName)?.GetComponent<Image>();
        if (!marks)
        {
            mark?.Node.SetActive(false);
            return;
        }
        mark ??= NewMark(button.Node);
        mark.Sprite = ScreenKit.Picture(buyable ? "ok" : "hourglass");
        // Without the art: a green or grey dot, still told apart by its brightness.
        mark.Color = mark.Sprite != null ? Color.White : buyable ? ViewKit.Accent : ViewKit.Muted;
        mark.Node.SetActive(true);
    }

    private static Image NewMark(Node button)
    {
        var mark = ViewKit.Icon(button, MarkName);
        mark.CornerRadius = MarkSize / 2;
        mark.Node.RectTransform.Place(1, 0, MarkSize, MarkSize, -4, 4);
        return mark;
    }
}
